/*
 * Aligns text on either axis: Start is left or top, End right or bottom.
 */
namespace PalmGrill.Engine.UI;

public enum TextAlign { Start, Center, End }
