using System.Collections;
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>
/// The "Gecis" scene's one component: the move to the next island. The next island's whole save is built in
/// memory from the save being left, the old file is kept beside the save as a restore point, and the save is
/// replaced in one atomic step; a crash at any moment leaves either the island that was left or the next one,
/// never neither and never a mix. The pauses around that step are for the look (the boat sailing across).
/// </summary>
public class AgeGecis : Behaviour
{
    /// <summary>How many restore points ("varopac.sav.islandN", the save as each island was left) are kept.</summary>
    public const int RestorePointsKept = 3;

    /// <summary>How long the scene shows before the next island loads.</summary>
    public const float Length = 3.5f;

    /// <summary>Set when the last move could not be saved; the restaurant tells the player once it is back.</summary>
    public static bool Basarisiz;

    public static void Reset() => Basarisiz = false;

    public UiLabel? _text;
    public UiElement? _gemi;
    public Vector2 _gemiBasla, _gemiBit;
    public UiSlider? _bar;

    private float _gecen;

    /// <summary>Whether the move reached the disk (false while it runs and when it failed).</summary>
    public bool Tasindi { get; private set; }

    /// <summary>The restore point's file name for the save as island <paramref name="island"/> was left.</summary>
    public static string RestorePointName(int island) =>
        SaveStore.DefaultFileName + ".island" + island.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart() => StartRoutine(Tasin());

    protected override void OnUpdate()
    {
        _gecen += Time.DeltaTime;
        var t = Math.Clamp(_gecen / Length, 0f, 1f);
        // eased, so the boat leaves gently and comes in gently
        var eased = t * t * (3 - 2 * t);
        if (_gemi != null)
        {
            // across the sea in a low arc, bobbing on the waves
            var at = Vector2.Lerp(_gemiBasla, _gemiBit, eased);
            _gemi.Offset = at + new Vector2(0, -MathF.Sin(MathF.PI * eased) * 90f + MathF.Sin(_gecen * 7f) * 8f);
        }
        if (_bar != null) _bar.Value = eased;
        if (_text != null)
        {
            var dots = (int)(_gecen * 3) % 4;
            _text.Text = GameText.Get("moving") + new string('.', dots);
        }
    }

    private IEnumerator Tasin()
    {
        // a move that did not come through the button (never on the last island) counts as running all the same
        GameManager.Tasiniyor = true;
        var from = GameManager.BulunduguBolum;
        yield return Wait.Seconds(0.5f);
        if (from >= 1 && from < IslandTemplates.IslandCount)
        {
            // a save that cannot be written now is tried twice more, half a second apart
            for (var attempt = 0; attempt < 3 && !Tasindi; attempt++)
            {
                if (attempt > 0) yield return Wait.Seconds(0.5f);
                Tasindi = Tasi(GameSave.Store, GameClock.UtcNow);
            }
        }
        Basarisiz = !Tasindi;
        if (!Tasindi) Engine.Core.Log.Error($"The move from island {from} could not be saved; the player stays on island {from}.");
        yield return Wait.Until(() => _gecen >= Length - 1f);
        // the anchors granted for the move (every move after the first) ring in
        if (Tasindi && GameManager.BulunduguBolum != 2) SoundManager.instance?.RandomizeSfx(SoundManager._click);
        yield return Wait.Until(() => _gecen >= Length);
        World.Scenes.LoadAsync(Scenes.Sahne);
    }

    /// <summary>
    /// The whole move in one step: builds the next island's save from <paramref name="store"/>, keeps the old one as
    /// a restore point, replaces the save atomically and reads the new save into memory. False when the save could
    /// not be replaced; then nothing has changed, on disk or in memory. The desktop has no key–value preferences
    /// besides the save, so the save is all the move clears: settings.json (client settings, the sign-in) stays.
    /// </summary>
    public static bool Tasi(SaveStore store, DateTime now)
    {
        var from = GameManager.BulunduguBolum;
        var rewards = GameManager.SonrakiBolumOdulleri;
        var next = Get(store, now, from, rewards);
        if (!Set(store, next, from)) return false;
        // memory follows the new save exactly as a restart on it would
        SavedStates.LoadAll(store, now);
        // the banner shows the rewards of the island just left, which the new island's template replaces later
        GameManager.SonrakiBolumOdulleri = rewards;
        GameManager.agegectim = true;
        // the next island's save goes to the cloud soon after it opens
        Cloud.VaroCloud.timer = 230;
        return true;
    }

    /// <summary>The snapshot and the write-back: the next island's whole save, built in memory from the one being left.</summary>
    public static SaveStore Get(SaveStore old, DateTime now, int fromIsland, int[]? rewards)
    {
        var fresh = SaveStore.Detached();
        SavedStates.Move(new IslandMove(old, fresh, now, fromIsland, rewards));
        return fresh;
    }

    /// <summary>
    /// Keeps the save as it is now beside it as island <paramref name="fromIsland"/>'s restore point (the oldest
    /// beyond <see cref="RestorePointsKept"/> go), then puts <paramref name="next"/> in its place in one atomic step.
    /// </summary>
    public static bool Set(SaveStore store, SaveStore next, int fromIsland)
    {
        // a restore point is worth having but not worth stopping the move for: the replace itself is atomic
        if (!store.WriteCopy(RestorePointName(fromIsland)))
            Engine.Core.Log.Warn($"No restore point could be kept for island {fromIsland}; moving on without one.");
        if (!store.ReplaceAllBytes(next.ToBytes())) return false;
        for (var island = fromIsland - RestorePointsKept; island >= 1; island--)
        {
            var name = RestorePointName(island);
            if (store.FileExists(name)) store.DeleteFile(name);
        }
        return true;
    }
}
