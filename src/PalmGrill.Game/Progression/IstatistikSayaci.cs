using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Progression;

/// <summary>
/// Runs with the restaurant: moves the income meter on with the play, counts the time played (not while the game
/// is in the background) and writes the lifetime figures every 30 s of play.
/// </summary>
public class IstatistikSayaci : Behaviour
{
    private float _yazmaya;
    private bool _arkada;

    // a new island, or the same one started again, is measured afresh
    protected override void OnStart() => GelirOlcer.Reset();

    protected override void OnApplicationPause(bool paused) => _arkada = paused;

    protected override void OnUpdate()
    {
        // the island opening (its loading cover up) sells nothing yet
        if (!GameManager.loading) GelirOlcer.Ilerle(Time.DeltaTime);
        if (_arkada) return;
        Istatistik.Oynandi(Time.UnscaledDeltaTime);
        _yazmaya += Time.UnscaledDeltaTime;
        // while a move or a restore replaces the save as a whole, these figures would land in the wrong one
        if (_yazmaya < Istatistik.YazmaAraligi || VaroCloud.Askida || !SavedStates.Loaded || !GameSave.IsOpen) return;
        _yazmaya = 0;
        Istatistik.Yaz(GameSave.Store);
    }
}
