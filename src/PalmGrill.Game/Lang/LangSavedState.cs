using PalmGrill.Game.Core;

namespace PalmGrill.Game.Lang;

/// <summary>The text sets hold no saved value of their own (the language is the core's); this resets their fields.</summary>
public sealed class LangSavedState : SavedState
{
    public override void Reset() => Lang.ResetStatics();

    /// <summary>Nothing of its own to carry: the language key goes along with the core's.</summary>
    public override void Move(IslandMove m) { }
}
