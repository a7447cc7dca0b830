using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Physics;

/// <summary>Marks an object whose position trigger boxes watch (a customer entering the shore, say).</summary>
public sealed class TriggerBody : Behaviour
{
}
