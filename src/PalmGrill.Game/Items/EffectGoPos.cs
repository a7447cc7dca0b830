using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Items;

/// <summary>One pooled flying icon: from where it was sent it glides toward its target and hides itself after 1.3 s.</summary>
public class EffectGoPos : Behaviour
{
    private UiImage? _image;
    public const float Lifetime = 1.3f;

    /// <summary>Where the icon flies to, in virtual-screen points (a counter's centre).</summary>
    public Vector2 go;

    /// <summary>Seconds shown so far.</summary>
    public float timer;

    /// <summary>Places this icon at <paramref name="ben"/>, remembers <paramref name="target"/> and shows it.</summary>
    public void SendMeToPos(Vector2 target, Vector2 ben)
    {
        go = target;
        timer = 0;
        _image ??= Object.Get<UiImage>();
        if (_image != null)
        {
            _image.Anchor = Vector2.Zero;
            _image.Pivot = new Vector2(0.5f, 0.5f);
            _image.Offset = ben;
        }
        Object.SetActive(true);
    }

    protected override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (_image != null)
        {
            _image.Offset += (go - _image.Offset) * Math.Clamp(3f * dt, 0f, 1f);
            // shrinks a little as it arrives, so many coins read as a stream into the counter
            _image.Scale = 1f - 0.35f * Math.Clamp(timer / Lifetime, 0f, 1f);
        }
        timer += dt;
        if (timer > Lifetime)
        {
            timer = 0;
            Object.SetActive(false);
        }
    }
}
