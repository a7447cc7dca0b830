using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;

namespace PalmGrill.Desktop.Rendering;

/// <summary>What a one-off label's layout depends on besides its text (not where its box is: the layout is moved there).</summary>
internal readonly record struct TextKey(float Width, float Height, float Size, float MinSize, TextFit Fit, bool Bold, Rgba Color, TextAlign Align);
