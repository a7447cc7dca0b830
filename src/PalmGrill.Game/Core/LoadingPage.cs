using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Core;

/// <summary>
/// The "Loading" scene: shows the bar, creates the save on the very first launch, reads the whole saved
/// state into the class-level fields and then loads the restaurant "Sahne".
/// </summary>
public class LoadingPage : Behaviour
{
    public UiLabel? _text;
    public UiSlider? LoadSlider;
    public float slidernum;

    /// <summary>The device's language as a culture name ("de-DE"); the host fills it in.</summary>
    public static string DeviceLanguage = CultureInfo.CurrentUICulture.Name;

    /// <summary>Called when the music should start (after the switches are read).</summary>
    public static Action? StartMusic;

    /// <summary>Resolves the text `loading` of the current language; the text sets plug in here.</summary>
    public static Func<string> LoadingText = DefaultLoadingText;

    public SceneLoad? SahneLoad { get; private set; }

    protected override void OnCreate()
    {
        ScreenWishes.FullScreen = true;
        ScreenWishes.VSync = true;
    }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        GameManager.UserUniqueid = "";
        if (!GameSave.Store.KeyExists("ilkgiris")) SetData();
        if (_text != null) _text.Text = LoadingText();
        slidernum = 0.4f;
        yield return Wait.Seconds(0.5f);
        slidernum = 0.7f;
        GetData();
        GameManager.loadingfirst = true;
        StartMusic?.Invoke();
        yield return Wait.Seconds(1f);
        slidernum = 1f;
        SahneLoad = World.Scenes.LoadAsync("Sahne");
    }

    protected override void OnUpdate()
    {
        if (LoadSlider == null) return;
        LoadSlider.Value += (slidernum - LoadSlider.Value) * Math.Min(Math.Max(2 * Time.DeltaTime, 0), 1);
    }

    /// <summary>Language number from a culture name: English 0, Turkish 1, Spanish 2, Russian 3, Portuguese 4, German 5.</summary>
    public static int LanguageFromCulture(string? culture)
    {
        var code = (culture ?? "").Split('-', '_')[0].ToLowerInvariant();
        return code switch
        {
            "tr" => 1,
            "es" => 2,
            "ru" => 3,
            "pt" => 4,
            "de" => 5,
            _ => 0,
        };
    }

    /// <summary>Chooses the language from the device language and saves it.</summary>
    public static void Diller()
    {
        GameManager.Language = LanguageFromCulture(DeviceLanguage);
        GameSave.Store.SaveInt("Language", GameManager.Language);
    }

    /// <summary>Writes a new save: every subsystem's first-launch values, in one batch.</summary>
    public static void SetData()
    {
        using var batch = GameSave.Store.BeginBatch();
        Diller();
        SavedStates.NewSave(GameSave.Store, GameClock.UtcNow);
    }

    /// <summary>Reads the saved state into the class-level fields, every subsystem's section in turn.</summary>
    public static void GetData() => SavedStates.LoadAll(GameSave.Store, GameClock.UtcNow);

    /// <summary>The one-time fishing update for saves from before fishing (and for new saves).</summary>
    public static void BalikciDatailkDefa() => new Fishing.FishingSavedState().Upgrade(GameSave.Store, GameClock.UtcNow);

    /// <summary>Program-start values of the loading page's class-level fields.</summary>
    public static void ResetStatics()
    {
        DeviceLanguage = CultureInfo.CurrentUICulture.Name;
        StartMusic = null;
        LoadingText = DefaultLoadingText;
    }

    private static string DefaultLoadingText() => "Loading";
}
