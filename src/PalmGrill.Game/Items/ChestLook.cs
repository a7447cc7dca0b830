using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Items;

/// <summary>
/// How the chest on the panel moves: closed it breathes and now and then wiggles for a tap; a tap makes it jump
/// and pop its lid; with the last piece out it stays open over turning light.
/// </summary>
public sealed class ChestLook : Behaviour
{
    public UiImage? _image;
    public string Closed = "chest", Open = "chest_open";
    /// <summary>The light behind the chest while it is open.</summary>
    public UiImage? _rays;

    private Animator? _anim;

    protected override void OnCreate() => _anim = Object.Get<Animator>();

    protected override void OnUpdate()
    {
        if (_image == null || _anim == null) return;
        var time = (float)Time.UnscaledTime;
        var t = _anim.NormalizedTime;
        var open = false;
        var scale = 1f;
        var turn = 0f;
        switch (_anim.State)
        {
            case "ChestOpen":
                // squash, jump, stretch, settle; the lid is up for the middle of it
                open = t > 0.15f && t < 0.85f;
                scale = 1f + 0.16f * MathF.Sin(t * MathF.PI) - 0.08f * MathF.Sin(t * MathF.PI * 3f) * (1 - t);
                turn = 6f * MathF.Sin(t * MathF.PI * 2f) * (1 - t);
                break;
            case "ConfirmChest":
                open = true;
                scale = 1.04f + 0.03f * MathF.Sin(time * 2.4f);
                break;
            default:
                scale = 1f + 0.025f * MathF.Sin(time * 2.8f);
                // every two seconds a little wiggle that asks for a tap
                var w = time % 2.2f;
                turn = w < 0.45f ? 5f * MathF.Sin(w / 0.45f * MathF.PI * 3f) * (1 - w / 0.45f) : 0f;
                break;
        }
        _image.Icon = open ? Open : Closed;
        _image.Scale = scale;
        _image.Rotation = turn;
        if (_rays != null)
        {
            var shown = open || _anim.State == "ConfirmChest";
            _rays.Object.SetActive(shown);
            _rays.Rotation = time * 25f;
            _rays.Scale = 0.95f + 0.05f * MathF.Sin(time * 3f);
        }
    }
}
