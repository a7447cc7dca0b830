using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// The look of the fishing scene from the boat's animation: the boat bobbing, the line and hook, the fish on the
/// line pulling and lunging, the anchor going down and coming back up, the splash of a strike, and the page's lower
/// menu dimming while a fight or a loot runs. It only moves pictures; the rules are the page's and the fight's.
/// </summary>
public class FishingSceneView : Behaviour
{
    public Animator? _boat, _lowerMenu;
    public UiImage? _boatImage, _hook, _fish, _anchor, _splash;
    public UiPanel? _line, _rope;
    public UiCanvasGroup? _menuGroup;
    public FishingScene? _scene;

    /// <summary>Where the boat floats, the rod's tip relative to the boat, the hook's resting depth and the seabed.</summary>
    public Vector2 BoatAt = new(400, 250), RodTip = new(150, -120);
    public float HookDepth = 520, Seabed = 640, Surface = 330;

    private float _clock;

    protected override void OnLateUpdate()
    {
        _clock += Time.DeltaTime;
        var state = _boat?.State ?? "";
        var t = _boat?.NormalizedTime ?? 0f;
        var bob = MathF.Sin(_clock * 2.1f) * 7f;
        var tilt = MathF.Sin(_clock * 1.4f) * 2.5f;
        var boatShift = Vector2.Zero;
        var hookY = HookDepth + MathF.Sin(_clock * 1.7f) * 10f;
        var fishOffset = new Vector2(MathF.Sin(_clock * 0.9f) * 40f, MathF.Sin(_clock * 1.9f) * 12f);
        var fishAlpha = 1f;
        var fishShown = true;
        var splash = false;
        var anchorY = -1f;

        switch (state)
        {
            case "savasbasladi":
                // the cast: the hook sinks from the rod to its depth and the fish comes to it
                hookY = Lerp(BoatAt.Y + RodTip.Y + 40, HookDepth, Ease(t));
                fishOffset = new Vector2(Lerp(360, 0, Ease(t)), 0);
                break;
            case "savasidle":
                fishOffset = new Vector2(MathF.Sin(_clock * 4f) * 16f, MathF.Sin(_clock * 3f) * 8f);
                hookY = HookDepth - 10 + MathF.Sin(_clock * 4f) * 6f;
                break;
            case "FishingBizSaldiriyoruz":
                // the fisherman reels hard: the boat leans back and the fish is yanked up
                tilt = -7f * Pulse(t);
                fishOffset = new Vector2(-20 * Pulse(t), -70 * Pulse(t));
                hookY = HookDepth - 70 * Pulse(t);
                break;
            case "FishingEnemySaldiriyor":
                // the fish lunges at the boat and splashes it
                fishOffset = new Vector2(-60 * Pulse(t), -150 * Pulse(t));
                hookY = HookDepth - 150 * Pulse(t);
                boatShift = new Vector2(MathF.Sin(t * 40f) * 10f * (1 - t), 0);
                splash = t is > 0.25f and < 0.85f;
                break;
            case "fishingsavasikazandim":
                // landed: up out of the water and into the boat
                hookY = Lerp(HookDepth, BoatAt.Y + RodTip.Y + 60, Ease(t));
                fishOffset = new Vector2(0, hookY - HookDepth);
                fishAlpha = t < 0.8f ? 1f : (1 - t) / 0.2f;
                splash = t is > 0.35f and < 0.6f;
                break;
            case "fishingsavasikaybettim":
                // the line goes slack and the fish swims off
                fishOffset = new Vector2(-520 * Ease(t), 40 * t);
                fishAlpha = 1 - t;
                hookY = HookDepth + 30 * t;
                break;
            case "anchoratildi":
                // down to the seabed in the first half, back up with the find in the second
                anchorY = t < 0.55f ? Lerp(BoatAt.Y + 40, Seabed - 30, Ease(t / 0.55f)) : Lerp(Seabed - 30, BoatAt.Y + 40, Ease((t - 0.55f) / 0.45f));
                fishShown = false;
                hookY = BoatAt.Y + RodTip.Y + 40;
                break;
        }

        var boat = BoatAt + new Vector2(0, bob) + boatShift;
        if (_boatImage != null)
        {
            _boatImage.Offset = boat;
            _boatImage.Rotation = tilt;
        }
        var tip = boat + RodTip;
        if (_line != null)
        {
            var top = tip.Y;
            _line.Place(Vector2.Zero, new Vector2(tip.X, top), new Vector2(4, MathF.Max(1, hookY - top)), new Vector2(0.5f, 0));
            _line.Object.SetActive(state != "anchoratildi");
        }
        if (_hook != null)
        {
            _hook.Offset = new Vector2(tip.X, hookY + 18);
            _hook.Object.SetActive(state != "anchoratildi");
        }
        if (_fish != null)
        {
            _fish.Offset = new Vector2(tip.X + 70, HookDepth + 40) + fishOffset;
            _fish.Object.SetActive(fishShown);
            _fish.Tint = _fish.Tint with { A = (byte)(255 * Math.Clamp(fishAlpha, 0f, 1f)) };
        }
        if (_anchor != null)
        {
            _anchor.Object.SetActive(anchorY >= 0);
            if (anchorY >= 0) _anchor.Offset = new Vector2(boat.X - 60, anchorY);
        }
        if (_rope != null)
        {
            _rope.Object.SetActive(anchorY >= 0);
            if (anchorY >= 0) _rope.Place(Vector2.Zero, new Vector2(boat.X - 60, boat.Y + 30), new Vector2(5, MathF.Max(1, anchorY - boat.Y - 60)), new Vector2(0.5f, 0));
        }
        if (_splash != null)
        {
            _splash.Object.SetActive(splash);
            _splash.Offset = new Vector2(tip.X + 40, Surface - 20);
        }
        if (_menuGroup != null)
        {
            var busy = _lowerMenu != null && _lowerMenu.IsInState("savas");
            _menuGroup.Alpha = busy ? 0.55f : 1f;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    // up and back down again over the state
    private static float Pulse(float t) => MathF.Sin(Math.Clamp(t, 0f, 1f) * MathF.PI);
}
