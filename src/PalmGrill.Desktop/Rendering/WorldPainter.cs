using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: the sea, the island and its props as one baked mesh, then
/// stands, counters, desks and people from cached part meshes, then the 2D overlays above them (placed by
/// <see cref="WorldOverlays"/>), and after
/// the interface the coins flying to the money counter. It reads only the engine's looks (<see cref="Visual"/>
/// and its view data, <see cref="IslandShape"/>), never the game's state.
/// </summary>
public sealed partial class WorldPainter : IDisposable
{
    private readonly Draw2D _d;
    private Material _material;
    private bool _materialLoaded;
    private Mesh _static;
    private bool _hasStatic;
    private (IslandShape? Shape, int Props, int Version) _staticKey;
    private readonly Dictionary<PartKey, CachedPart> _parts = new();
    private readonly List<Visual> _visuals = new();
    private readonly WorldOverlays _overlays = new();
    private readonly List<OverlayBlock> _drawOrder = new();
    private readonly List<Visual> _flights = new();
    // one coin's flight; the six leave one after another, the last a fifth of a flight after the first
    private const float FlightSeconds = 0.8f, FlightsEnd = FlightSeconds * 1.2f;
    /// <summary>World time of the frame being drawn: effects are timed by it.</summary>
    private double _now;
    private readonly MeshBuilder _builder = new();
    private readonly GroundLayer _layer = new();
    // this frame's moving parts and foam, drawn after the ground
    private readonly List<(Mesh Mesh, Matrix4x4 World)> _moving = new();
    private readonly List<(Vector3 Centre, float Radius, Color Color)> _rings = new();
    private readonly List<(Vector3 From, Vector3 To, Color Color)> _lines = new();
    // bumped whenever the baked island or the still mesh is made again
    private int _staticVersion, _stillVersion;
    private GroundKey _lastGround;
    private IslandShape? _shape;
    // the island outline's middle this frame: the foam rings and the glints' test both scale the outline around it
    private Vector2 _centroid;
    private float _seaLevel = -0.45f;
    private Color _seaColor = new(43, 184, 201, 255);

    public WorldPainter(Draw2D d) => _d = d;

    /// <summary>How many times the ground layer was drawn again; false in <see cref="GroundLayerWorks"/> once the driver refused it.</summary>
    internal int GroundRedraws => _layer.Redraws;

    internal bool GroundLayerWorks => _layer.Usable;

    /// <summary>Lets the graphics driver prepare the ground layer's copy now (see <see cref="GroundLayer.WarmUp"/>).</summary>
    public void WarmUp(RenderTexture2D? into) => _layer.WarmUp(into);

    private Material Mat
    {
        get
        {
            if (!_materialLoaded) { _material = VertexColorShader.Material(); _materialLoaded = true; }
            return _material;
        }
    }

    public static Camera3D CameraOf(OrthoCamera cam)
    {
        var pos = cam.Object.Position;
        return new Camera3D
        {
            Position = pos,
            Target = pos + cam.Forward * 10f,
            Up = cam.Up,
            FovY = cam.OrthographicSize * 2f,
            Projection = CameraProjection.Orthographic,
        };
    }

    /// <summary>
    /// Draws the world into the frame being drawn into <paramref name="into"/> (the window when null), cleared first to
    /// <paramref name="clear"/> when one is given. With <paramref name="useLayer"/> the still ground comes from the
    /// ground layer (see <see cref="GroundLayer"/>); its copy covers the whole frame, which then needs no clearing.
    /// </summary>
    public void Paint(World world, OrthoCamera cam, float time, bool useLayer = false, RenderTexture2D? into = null, Color? clear = null)
    {
        _visuals.Clear();
        _flights.Clear();
        _now = world.Time.Time;
        world.FindLive(_visuals);
        _shape = world.FindFirstLive<IslandShape>();
        if (_shape is { Outline.Count: > 0 }) _centroid = Centroid(_shape.Outline);
        var props = 0;
        foreach (var v in _visuals)
        {
            if (v.Static) props++;
            if (v.Kind == "sea")
            {
                _seaLevel = v.Object.Position.Y - 0.45f;
                _seaColor = new Color(v.Color.R, v.Color.G, v.Color.B, (byte)255);
            }
        }
        var key = (_shape, props, _shape?.Version ?? 0);
        if (key != _staticKey)
        {
            RebuildStatic(key);
            PrepareLooks(world);
        }

        // what moves and what stands still this frame, gathered before anything is drawn: the ground layer's
        // copy replaces the whole frame, so nothing of the world may be drawn before it
        _still.Clear();
        _moving.Clear();
        _rings.Clear();
        _lines.Clear();
        foreach (var v in _visuals)
            if (!v.Static) DrawVisual(v, time);
        UpdateStill();

        var camera = CameraOf(cam);
        var ground = new GroundKey(cam.Object.Position, cam.Forward, cam.Up, cam.OrthographicSize,
            _seaLevel, PackColor(_seaColor), _staticVersion, _stillVersion);
        // while the camera is dragged or the island still builds itself up, the ground changes from frame to frame:
        // it is drawn straight into the frame then, and into the layer once it has held still for a frame
        // (the first picture is made at once: it comes with the island, which pauses a frame anyway, not later in play)
        var changing = ground != _lastGround && _layer.Redraws > 0;
        _lastGround = ground;
        var copied = useLayer && !changing && CopyGround(ground, camera, cam, into);
        if (!copied && clear is { } c) Raylib.ClearBackground(c);
        Raylib.BeginMode3D(camera);
        if (copied) Rlgl.DisableBackfaceCulling();
        else DrawGround(cam);
        DrawFoam(time);
        DrawGlints(time, cam.Object.Position + cam.Forward * (cam.Object.Position.Y / MathF.Max(0.1f, -cam.Forward.Y)));
        foreach (var (mesh, at) in _moving) Raylib.DrawMesh(mesh, Mat, at);
        foreach (var (centre, radius, color) in _rings) Raylib.DrawCircle3D(centre, radius, Vector3.UnitX, 90, color);
        foreach (var (from, to, color) in _lines) Raylib.DrawLine3D(from, to, color);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();

        // the 2D things over the world, laid out so that none crosses another, drawn far to near
        _overlays.Collect(_visuals, cam, _now, time, _d.Fonts);
        _drawOrder.Clear();
        _drawOrder.EnsureCapacity(_overlays.Blocks.Capacity);
        _drawOrder.AddRange(_overlays.Blocks);
        _drawOrder.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var block in _drawOrder)
            if (!block.Hidden) DrawOverlay(block);
    }

    /// <summary>
    /// Collected coins fly from their jar to the widget the jar's look names, wherever that widget is on
    /// screen now; drawn over the interface, after <see cref="Paint"/> has found the flights of the frame.
    /// </summary>
    public void PaintFlights(OrthoCamera cam)
    {
        foreach (var v in _flights)
        {
            if (v.TargetPoint is not { } target) continue;
            var t = v.EffectAge("collect", _now) / FlightSeconds;
            var s = cam.WorldToScreen(v.Object.Position);
            var origin = new Vector2(s.X, s.Y);
            for (var k = 0; k < 6; k++)
            {
                var u = Math.Clamp(t - k * 0.04f, 0f, 1f);
                if (u <= 0 || u >= 1) continue;
                var ease = u * u * (3 - 2 * u);
                var arc = new Vector2(0, -220 * MathF.Sin(u * MathF.PI));
                var p = Vector2.Lerp(origin + new Vector2((k - 2.5f) * 18, 0), target, ease) + arc;
                _d.Icon("coin", p, 64 - 20 * u);
            }
        }
    }

    /// <summary>Glints of light drifting on the water around the island.</summary>
    private void DrawGlints(float time, Vector3 around)
    {
        var y = _seaLevel + 0.02f;
        for (var k = 0; k < 36; k++)
        {
            // a fixed scatter per glint, each fading in and out on its own beat
            var h = (uint)(k * 2654435761u);
            var x = around.X + ((h & 0xFFFF) / 65535f - 0.5f) * 46f;
            var z = around.Z - 10f + (((h >> 16) & 0xFFFF) / 65535f - 0.5f) * 60f;
            var phase = (time * 0.35f + k * 0.137f) % 1f;
            var a = (byte)(170 * MathF.Sin(phase * MathF.PI));
            var len = 0.5f + 0.6f * ((k * 7) % 5) / 4f;
            x += MathF.Sin(time * 0.4f + k) * 0.8f;
            if (_shape != null && Inside(_shape, _centroid, new Vector2(x, z), 1.3f)) continue;
            Raylib.DrawLine3D(new Vector3(x - len, y, z), new Vector3(x + len, y, z), new Color((byte)255, (byte)255, (byte)255, a));
        }
    }

    private static bool Inside(IslandShape shape, Vector2 c, Vector2 p, float scale)
    {
        var pts = shape.Outline;
        var inside = false;
        for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
        {
            var a = c + (pts[i] - c) * scale;
            var b = c + (pts[j] - c) * scale;
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private void DrawFoam(float time)
    {
        if (_shape == null || _shape.Outline.Count < 3) return;
        for (var ring = 0; ring < 2; ring++)
        {
            var s = 1.035f + ring * 0.05f + 0.012f * MathF.Sin(time * 1.6f + ring * 1.7f);
            var y = _seaLevel + 0.03f;
            var a = (byte)(ring == 0 ? 200 : 110);
            var n = _shape.Outline.Count;
            var c = _centroid;
            for (var i = 0; i < n; i++)
            {
                var p0 = c + (_shape.Outline[i] - c) * s;
                var p1 = c + (_shape.Outline[(i + 1) % n] - c) * s;
                Raylib.DrawLine3D(new Vector3(p0.X, y, p0.Y), new Vector3(p1.X, y, p1.Y), new Color((byte)255, (byte)255, (byte)255, a));
            }
        }
    }

    private static Vector2 Centroid(List<Vector2> pts)
    {
        var c = Vector2.Zero;
        foreach (var p in pts) c += p;
        return c / pts.Count;
    }

    /// <summary>The part <paramref name="key"/> names, built from <paramref name="v"/> the first time it is asked for.</summary>
    /// <remarks>
    /// The builders are static lambdas, given the look they build from, so asking makes no garbage. Its triangles
    /// are kept on the CPU only once it is to be merged (<paramref name="merged"/>): a part that only moves keeps none.
    /// </remarks>
    private CachedPart Part(in PartKey key, Visual v, Action<MeshBuilder, Visual> build, bool merged)
    {
        if (_parts.TryGetValue(key, out var part) && (!merged || part.Shape != null)) return part;
        _builder.Clear();
        build(_builder, v);
        return Keep(key, part, merged);
    }

    /// <summary>Keeps what <see cref="_builder"/> holds as the part <paramref name="key"/> names (adding its triangles to <paramref name="part"/> when it has a mesh already).</summary>
    private CachedPart Keep(in PartKey key, CachedPart? part, bool merged)
    {
        if (part != null)
        {
            part.Shape = _builder.Snapshot();
            return part;
        }
        part = new CachedPart(_builder.Upload()) { Shape = merged ? _builder.Snapshot() : null };
        _parts[key] = part;
        return part;
    }

    /// <summary>A part that moves: drawn on its own, after the ground.</summary>
    private void DrawPart(in PartKey key, Visual v, Action<MeshBuilder, Visual> build, Matrix4x4 world) =>
        _moving.Add((Part(key, v, build, merged: false).Mesh, Matrix4x4.Transpose(world)));

    /// <summary>A ring of foam on the water (drawn with the moving parts, after the ground).</summary>
    private void Ring(Vector3 centre, float radius, Color color) => _rings.Add((centre, radius, color));

    /// <summary>A line of foam on the water (drawn with the moving parts, after the ground).</summary>
    private void FoamLine(Vector3 from, Vector3 to, Color color) => _lines.Add((from, to, color));

    private static uint PackColor(Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    /// <summary>
    /// The ground from the layer, drawn into it again first when it is stale; false when the layer cannot be used
    /// (the frame then draws its ground itself).
    /// </summary>
    private bool CopyGround(in GroundKey ground, Camera3D camera, OrthoCamera cam, RenderTexture2D? into)
    {
        if (!_layer.Usable) return false;
        if (_layer.Stale(ground, into))
        {
            _layer.BeginRedraw(ground, into);
            Raylib.ClearBackground(_seaColor);
            Raylib.BeginMode3D(camera);
            DrawGround(cam);
            Raylib.EndMode3D();
            GroundLayer.EndRedraw(into);
        }
        return _layer.CopyInto(into);
    }

    /// <summary>The sea, the island's baked mesh and the still mesh: what the ground layer holds.</summary>
    private void DrawGround(OrthoCamera cam)
    {
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawPlane(new Vector3(cam.Object.Position.X, _seaLevel, cam.Object.Position.Z - 30), new Vector2(400, 400), _seaColor);
        if (_hasStatic) Raylib.DrawMesh(_static, Mat, Matrix4x4.Identity);
        if (_hasStillMesh) Raylib.DrawMesh(_stillMesh, Mat, Matrix4x4.Identity);
    }

    /// <summary>A part that stands still: merged with the others standing still (see <see cref="UpdateStill"/>).</summary>
    private void StillPart(in PartKey key, Visual v, Action<MeshBuilder, Visual> build, Matrix4x4 world) =>
        _still.Add((Part(key, v, build, merged: true), world));

    // the parts standing still this frame and those merged into the still mesh
    private readonly List<(CachedPart Part, Matrix4x4 World)> _still = new();
    private readonly List<(CachedPart Part, Matrix4x4 World)> _merged = new();
    private readonly MeshBuilder _stillBuilder = new();
    private Mesh _stillMesh;
    private bool _hasStillMesh;

    /// <summary>
    /// Counters, desks, jars, idle stands and loose props in one mesh: merged again only when one of them is added,
    /// goes, moves or changes its look (a stand bought, a bounce begun or ended).
    /// </summary>
    private void UpdateStill()
    {
        if (SameAsMerged()) return;
        _stillVersion++;
        _merged.Clear();
        _merged.AddRange(_still);
        if (_hasStillMesh) { Raylib.UnloadMesh(_stillMesh); _hasStillMesh = false; }
        _stillBuilder.Clear();
        foreach (var (part, world) in _still) _stillBuilder.Append(part.Shape!, world);
        if (!_stillBuilder.IsEmpty)
        {
            _stillMesh = _stillBuilder.Upload();
            _hasStillMesh = true;
        }
    }

    private bool SameAsMerged()
    {
        if (_still.Count != _merged.Count) return false;
        for (var i = 0; i < _still.Count; i++)
            if (!ReferenceEquals(_still[i].Part, _merged[i].Part) || _still[i].World != _merged[i].World) return false;
        return true;
    }

    private static Color C(Rgba c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        foreach (var p in _parts.Values) Raylib.UnloadMesh(p.Mesh);
        _parts.Clear();
        if (_hasStillMesh) Raylib.UnloadMesh(_stillMesh);
        _hasStillMesh = false;
        if (_hasStatic) Raylib.UnloadMesh(_static);
        _hasStatic = false;
        _layer.Dispose();
        if (_materialLoaded) Raylib.UnloadMaterial(_material);
        _materialLoaded = false;
    }
}
