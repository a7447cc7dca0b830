using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// A notice across the top of the screen for what the player must know about their progress: a save that was
/// repaired (once per launch) and a save that cannot be written (for as long as that lasts, then a short
/// "saving works again"). A tap puts a notice away.
/// </summary>
public class NoticeBoard : Behaviour
{
    /// <summary>The damaged-save notice was shown in this launch.</summary>
    public static bool LoadProblemShown;

    public static void Reset() => LoadProblemShown = false;

    public UiPanel? _panel;
    public UiLabel? _text;
    public UiButton? _button;
    private double _hideAt = double.MaxValue;
    private SaveStore? _store;
    private bool _failing;

    /// <summary>The notice on screen now, or null.</summary>
    public string? Showing => _panel is { IsLive: true } ? _text?.Text : null;

    public static NoticeBoard Build(SceneObject canvas)
    {
        var root = Ui.Add(canvas, "Notices", new UiElement()).Fill();
        var board = root.Object.AddBehaviour(new NoticeBoard());
        var panel = Ui.Add(root.Object, "notice", new UiButton { Color = new Rgba(40, 36, 60, 235), CornerRadius = 36 });
        panel.Place(Ui.Top, new Vector2(0, 170), new Vector2(1000, 200), Ui.Top);
        panel.RaycastTarget = true;
        Ui.Icon(panel.Object, "icon", "exclaim", Ui.Left, new Vector2(24, 0), new Vector2(96, 96)).Pivot = new Vector2(0, 0.5f);
        board._text = Ui.Label(panel.Object, "text", "", Ui.Left, new Vector2(140, 0), new Vector2(830, 180), 36, Rgba.White, bold: true, align: TextAlign.Start);
        board._text.Pivot = new Vector2(0, 0.5f);
        board._panel = panel;
        board._button = panel;
        panel.Clicked += board.Dismiss;
        panel.Object.SetActive(false);
        return board;
    }

    protected override void OnStart()
    {
        if (!GameSave.IsOpen) return;
        _store = GameSave.Store;
        _store.WriteProblemChanged += OnWriteProblem;
        if (_store.WriteProblem != null) OnWriteProblem(_store.WriteProblem);
        else if (_store.LoadProblem != null && !LoadProblemShown)
        {
            LoadProblemShown = true;
            Show(GameText.Get("notice_savedamaged").Replace("{0}", _store.Folder, StringComparison.Ordinal), 12f);
        }
    }

    protected override void OnDestroy()
    {
        if (_store != null) _store.WriteProblemChanged -= OnWriteProblem;
    }

    private void OnWriteProblem(string? problem)
    {
        if (problem != null)
        {
            _failing = true;
            Show(GameText.Get("notice_savefailing").Replace("{0}", problem, StringComparison.Ordinal).Replace("{1}", _store?.Folder ?? "", StringComparison.Ordinal), float.MaxValue);
            Log.Error($"Progress cannot be saved: {problem}");
        }
        else if (_failing)
        {
            _failing = false;
            Show(GameText.Get("notice_saveworks"), 4f);
            Log.Info("Saving works again.");
        }
    }

    /// <summary>Shows a notice for <paramref name="seconds"/> (for ever with float.MaxValue), replacing any other.</summary>
    public void Show(string text, float seconds)
    {
        if (_text != null) _text.Text = text;
        _panel?.Object.SetActive(true);
        _hideAt = seconds >= float.MaxValue ? double.MaxValue : Time.UnscaledTime + seconds;
    }

    public void Dismiss()
    {
        _panel?.Object.SetActive(false);
        _hideAt = double.MaxValue;
    }

    protected override void OnUpdate()
    {
        if (_panel is { IsLive: true } && Time.UnscaledTime >= _hideAt) Dismiss();
    }
}
