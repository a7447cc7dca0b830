using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Shell;

/// <summary>
/// When the rating page comes up: by itself at most once per run, at the first 25-second check from the second
/// island on that finds two dishes on the menu and the screen free; on demand from the small rate button on the
/// third island and later. Nothing is asked once the player has been to the store page, or when the game has no
/// store page to send them to.
/// </summary>
public class AppRating : Behaviour
{
    /// <summary>Seconds between the checks.</summary>
    public const float CheckEvery = 25f;

    public RateUs? _rater;
    public SceneObject? _miniratebtn;
    public float timer;
    public bool ready;
    /// <summary>This component has done its part.</summary>
    public bool lockit;
    /// <summary>The page has been offered in this run of the game.</summary>
    public static bool bugundenedik;

    public static void Reset() => bugundenedik = false;

    protected override void OnStart()
    {
        if (!GameLinks.Has(GameLinks.RateUs))
        {
            lockit = true;
            _miniratebtn?.SetActive(false);
            return;
        }
        if (bugundenedik || GameManager.Rated == 1)
        {
            lockit = true;
            _miniratebtn?.SetActive(false);
        }
        _miniratebtn?.SetActive(GameManager.BulunduguBolum >= 3 && GameManager.Rated != 1);
    }

    protected override void OnUpdate()
    {
        if (lockit) return;
        timer += Time.DeltaTime;
        if (timer > CheckEvery)
        {
            if (GameManager.Rated != 1 && GameManager.BulunduguBolum >= 2 && !bugundenedik && MusteriHizmetleri.Urunler.Count >= 2)
            {
                ready = true;
                bugundenedik = true;
            }
            if (GameManager.Rated == 1)
            {
                lockit = true;
                _miniratebtn?.SetActive(false);
            }
            timer = 0;
        }
        if (ready && !GameManager.PageAcildi)
        {
            _rater?.Object.SetActive(true);
            lockit = true;
        }
    }

    /// <summary>The small rate button.</summary>
    public void MiniClicked()
    {
        if (GameManager.PageAcildi) return;
        _rater?.Object.SetActive(true);
        bugundenedik = true;
        GameManager.PageAcildi = true;
    }
}
