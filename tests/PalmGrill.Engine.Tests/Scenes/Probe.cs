/*
 * Records lifecycle and press hooks as "id:hook" entries in a list, so that a test can count or
 * order the calls of many behaviours after running frames.
 */
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Tests.Scenes;

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Settable so that several probes can be given one list; entries then stand in call order, and
    /// Id tells their owners apart.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Id { get; set; } = "p";

    protected internal override void OnCreate() => Journal.Add($"{Id}:create");
    protected internal override void OnEnable() => Journal.Add($"{Id}:enable");
    protected internal override void OnStart() => Journal.Add($"{Id}:start");
    protected internal override void OnUpdate() => Journal.Add($"{Id}:update");
    protected internal override void OnLateUpdate() => Journal.Add($"{Id}:late");
    protected internal override void OnDisable() => Journal.Add($"{Id}:disable");
    protected internal override void OnDestroy() => Journal.Add($"{Id}:destroy");
    protected internal override void OnPress() => Journal.Add($"{Id}:press");
    protected internal override void OnRelease() => Journal.Add($"{Id}:release");
}
