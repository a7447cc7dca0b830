/*
 * Reads the machine's UTC time afresh on each call.
 */
namespace PalmGrill.Engine.Core;

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
