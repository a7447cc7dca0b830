using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Navigation;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// Builds what sails around an island from its template: a harbour island's ship route ("GemiYol": spawn point,
/// exit, waiting line) and its pool of ships, and the jet ski's two runs.
/// </summary>
public static class HarbourBuilder
{
    private static readonly Rgba[] Hulls =
    {
        new(236, 84, 72), new(58, 126, 214), new(250, 250, 246), new(46, 170, 130), new(255, 184, 48), new(150, 96, 210),
    };

    private static readonly Rgba[] JetSkiColours =
    {
        new(255, 70, 90), new(255, 214, 40), new(120, 220, 60), new(240, 90, 220), new(40, 200, 230),
    };

    private static Vector3 P(float[] xz) => new(xz[0], 0, xz.Length > 1 ? xz[1] : 0);

    /// <summary>The ship route and the pool of ships; returns the route, whose children 0, 1, 2 are spawn, exit and line.</summary>
    public static SceneObject BuildShips(World world, SceneObject island, ShipRouteData d, GemiHizmetleri service)
    {
        var route = world.Create("GemiYol", island);
        world.Create("GemiSpawnNoktasi", route).LocalPosition = P(d.Spawn);
        var exit = world.Create("cikis", route);
        exit.LocalPosition = P(d.Exit);
        var line = world.Create("SpawnSiralar", route);
        foreach (var p in d.Line) world.Create("sira", line).LocalPosition = P(p);

        // the ships choose their exit from this container, as walking customers choose theirs
        var exits = world.Create("GemiCikis", route);
        world.Create("cikis", exits).LocalPosition = P(d.Exit);

        var pool = world.Create("GemiPool", island);
        for (var i = 0; i < d.Pool; i++) BuildShip(world, pool, exits, i, P(d.Spawn), d);
        service.GemiPool = pool;
        return route;
    }

    private static SceneObject Child(World world, SceneObject parent, string name, Vector3 local)
    {
        var o = world.Create(name, parent);
        o.LocalPosition = local;
        return o;
    }

    private static void BuildShip(World world, SceneObject pool, SceneObject exits, int index, Vector3 at, ShipRouteData d)
    {
        var o = world.Create("Gemi" + index, pool);
        o.LocalPosition = at;
        var hull = Hulls[index % Hulls.Length];
        var look = Child(world, o, "gemi", Vector3.Zero).AddBehaviour(new Visual
        {
            Kind = "ship",
            Color = hull,
            Accent = Hulls[(index + 2) % Hulls.Length],
            Variant = index,
            Size = new Vector3(1.6f, 1.4f, 3.6f),
        });
        var parts = GuestParts.Build(world, o, 3.3f, 2.6f);
        // ships keep to the water; with no trigger body they never take the land's walking speeds
        var nav = o.AddBehaviour(new WalkAgent { Area = TerrainMask.Water });
        var person = o.AddBehaviour(new insan
        {
            CikisNoktasi = exits,
            _nav = nav,
            _siparisim = parts.Bubble,
            _paraEffect = parts.Money,
            _anim = parts.Anim,
            _paidLook = parts.PaidLook,
        });
        o.AddBehaviour(new Gemi { _nav = nav, _insan = person, _look = look, Speed = d.Speed, Clearance = d.Clearance });
        parts.Attach(o, person);
    }

    /// <summary>The jet ski and its two runs ([startX, startZ, endX, endZ] each), hidden until its first run.</summary>
    public static JetSki BuildJetSki(World world, SceneObject island, IReadOnlyList<float[]> runs)
    {
        var root = world.Create("JetSki", island);
        var ski = Child(world, root, "jetski", P(runs[0]));
        var look = ski.AddBehaviour(new Visual { Kind = "jetski", Color = JetSkiColours[0], Colours = JetSkiColours, Size = new Vector3(0.8f, 0.8f, 2.0f) });
        look.Enabled = false;
        var nav = ski.AddBehaviour(new WalkAgent { Area = TerrainMask.Water, maxSpeed = 4.5f });
        var js = root.AddBehaviour(new JetSki { _nav = nav, _renderer = look, _mats = JetSkiColours });
        for (var a = 0; a < 2; a++)
        {
            var r = runs[Math.Min(a, runs.Count - 1)];
            js._start[a] = Child(world, root, "start" + a, new Vector3(r[0], 0, r[1]));
            js._final[a] = Child(world, root, "final" + a, new Vector3(r.Length > 2 ? r[2] : r[0], 0, r.Length > 3 ? r[3] : r[1]));
        }
        return js;
    }
}
