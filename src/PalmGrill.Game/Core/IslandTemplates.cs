/*
 * Builds an island's scene objects from JSON templates. Load parses and caches a template, then
 * Create works through it once: it adds the island's services, makes the children in a fixed
 * order, adds obstacles to the walking grid along the way, and ends with CopyLevel passing the
 * settings to the LevelManager. The Build methods each make one kind of object and wire its
 * components to one another. CreateDecoration takes the walking grid from NavigationService, where
 * Create has put it, so the island must be created before its decoration if solid props are to
 * block walking.
 */
using System.Numerics;
using System.Text.Json;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Content;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Navigation;
using PalmGrill.Engine.Physics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Core;

/// <summary>
/// Turns island templates ("Bolumler/BolumN") and decorations ("Susler/Baked/BolumN") into scene objects.
/// The island's children are, in order: the stand container "YemeklerBolumu", the order points, the customer
/// pool, the spawn points, the exits, the employees' home points "CalisanPoz", the employees, the "Ground"
/// trigger and the island's look; then, where the template has them, the ship route "GemiYol", the ships' pool
/// and the jet ski.
/// </summary>
public static class IslandTemplates
{
    /// <summary>The islands there are: "Bolumler/Bolum1" to "Bolumler/Bolum14".</summary>
    public const int IslandCount = 14;

    /// <summary>
    /// Shared by all the readings here, because the serializer keeps its prepared type information
    /// per options instance. WarmUp relies on this: with another instance, its work would not carry
    /// over to Load.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Parsed templates by full resource path. Only successful readings are stored, so a missing or
    /// broken file is tried again on the next call.
    /// </summary>
    private static readonly Dictionary<string, IslandTemplate> Cache = new();

    /// <summary>Reads a template, or null when there is no such resource or it does not parse.</summary>
    public static IslandTemplate? Load(string path)
    {
        // Callers asking for the same path get the same object, so a change made to a returned
        // template would show up in every later island built from it.
        if (Cache.TryGetValue(path, out var cached)) return cached;
        var text = Resources.LoadText(path);
        if (text == null) return null;
        try
        {
            // A file holding just the JSON word null gives null without an exception; it is
            // returned like a missing file and is not cached.
            var t = JsonSerializer.Deserialize<IslandTemplate>(text, Json);
            if (t != null) Cache[path] = t;
            return t;
        }
        catch (JsonException e)
        {
            // The error ends here as a log line and a null, which makes Create return null before
            // it has made any object.
            Log.Error($"Island template '{path}' does not parse: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Works like Load but without the cache: each call reads and parses the text again and returns
    /// a new object. It returns null for a missing or unparsable file.
    /// </summary>
    public static DecorTemplate? LoadDecoration(string path)
    {
        var text = Resources.LoadText(path);
        if (text == null) return null;
        try { return JsonSerializer.Deserialize<DecorTemplate>(text, Json); }
        catch (JsonException e)
        {
            Log.Error($"Decoration '{path}' does not parse: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// After this, the next Load of any path reads its text again; islands already built are not
    /// touched.
    /// </summary>
    public static void ClearCache() => Cache.Clear();

    /// <summary>
    /// Reads island 1's template and decoration into objects nobody keeps, on any thread: the first reading of each
    /// kind of file prepares the JSON reader for it, which takes far longer than the reading itself. A host runs this
    /// in the background while the loading page shows, so the island's own reading later costs the window no frame.
    /// </summary>
    public static void WarmUp()
    {
        // The results are dropped and Cache is left alone, because a plain Dictionary does not
        // support writes from several threads at once. Parse errors are ignored here since the
        // real reading logs them.
        if (Resources.LoadText("Bolumler/Bolum1") is { } island)
            try { JsonSerializer.Deserialize<IslandTemplate>(island, Json); }
            catch (JsonException) { }
        if (Resources.LoadText("Susler/Baked/Bolum1") is { } decor)
            try { JsonSerializer.Deserialize<DecorTemplate>(decor, Json); }
            catch (JsonException) { }
    }

    /// <summary>
    /// Turns a template's [x, z] pair into a position at height y: [3, -2] becomes (3, 0, -2). A
    /// single number leaves z at 0, while an empty array throws.
    /// </summary>
    private static Vector3 P(float[] xz, float y = 0) => new(xz[0], y, xz.Length > 1 ? xz[1] : 0);

    /// <summary>
    /// An absent or unreadable colour quietly becomes the fallback, so a mistyped hex value shows
    /// as the default colour and not as an error.
    /// </summary>
    private static Rgba C(string? hex, Rgba fallback) => hex != null && Rgba.TryParseHex(hex, out var c) ? c : fallback;

    /// <summary>Creates the island from its template at the origin, with its walking grid.</summary>
    public static SceneObject? Create(string path, World world)
    {
        var t = Load(path);
        if (t == null) return null;
        // Takes the part after the last slash, so "Bolumler/Bolum7" gives "Bolum7". Without a
        // slash LastIndexOf returns -1 and the whole path is kept. The mission list gets its
        // island number from this name.
        var name = path[(path.LastIndexOf('/') + 1)..];
        var root = world.Create(name);
        // the island's own components come first, so they start before the stands: the customer service
        // empties the menu when it starts, and stand 0 puts itself on the menu in its very first frame
        var lm = root.AddBehaviour(new LevelManager());
        var service = root.AddBehaviour(new MusteriHizmetleri());
        var dispatcher = root.AddBehaviour(new CalisanManager());
        // the island's missions are authored beside it and checked against it as they load
        root.AddBehaviour(Missions.GorevIcerik.CreateList(IslandNumberOf(name), t));
        // Added to islands without ships too; the LevelManager then leaves its route points null.
        var ships = root.AddBehaviour(new GemiHizmetleri());
        // The grid starts with terrain only. The stands, desks and template obstacles below are
        // added to this same object as they are made.
        var grid = BuildGrid(t);
        NavigationService.Build(grid);

        // 0: stands
        var stands = world.Create("YemeklerBolumu", root);
        // The index becomes part of the stand's name and follows the template's order, so
        // reordering the template's stands renumbers them.
        for (var i = 0; i < t.Stands.Count; i++)
        {
            var s = BuildStand(world, stands, t.Stands[i], i);
            if (i > 0) s.SetActive(false); // the others appear once the first stand is bought
            // The template's yaw is in degrees and the grid wants radians, so 90 becomes about
            // 1.571. Hidden stands are added as well, so the ground they will occupy is blocked
            // before they are bought.
            grid.AddObstacle(NavShape.Rectangle(s.Position, 2.4f, 1.5f, t.Stands[i].Yaw * MathF.PI / 180f));
        }

        // 1: order points
        var pointsRoot = world.Create("SiparisNoktalari", root);
        var points = new List<SceneObject>();
        for (var k = 0; k < t.OrderPoints.Count; k++)
        {
            var op = BuildOrderPoint(world, pointsRoot, t.OrderPoints[k], k);
            // Kept in template order, since CopyLevel hands this list to the LevelManager as the
            // island's order points.
            points.Add(op);
            // Only the desk blocks walking. The queue spot in front of it gets no obstacle,
            // because customers have to be able to stand there.
            grid.AddObstacle(NavShape.Rectangle(P(t.OrderPoints[k].Desk), 1.8f, 0.8f, t.OrderPoints[k].Yaw * MathF.PI / 180f));
        }

        // 2-4: customers, spawns, exits
        var pool = world.Create("insanPool", root);
        var spawns = world.Create("insanSpawnNoktasi", root);
        foreach (var sp in t.Spawns) world.Create("spawn", spawns).LocalPosition = P(sp);
        var exits = world.Create("CikisNoktasi", root);
        foreach (var ex in t.Exits) world.Create("exit", exits).LocalPosition = P(ex);
        // Customers are dealt out over the spawn points in turn: with 3 spawns, customer 4 starts
        // at spawn 1. Without spawns they start at the origin, which also avoids a division by
        // zero in the remainder.
        for (var i = 0; i < t.CustomerPool; i++) BuildCustomer(world, pool, exits, i, t.Spawns.Count > 0 ? P(t.Spawns[i % t.Spawns.Count]) : Vector3.Zero);

        // 5-6: employees
        var homes = world.Create("CalisanPoz", root);
        // Home points are objects of their own, in the same order as the employees, so they stay
        // put when the employees walk away.
        foreach (var h in t.Employees) world.Create("poz", homes).LocalPosition = P(h);
        var staff = world.Create("Calisanlar", root);
        for (var k = 0; k < t.Employees.Count; k++) BuildEmployee(world, staff, k, P(t.Employees[k]));

        // 7: land trigger
        var ground = world.Create("Ground", root);
        ground.Tag = "Ground";
        ground.LocalPosition = P(t.Ground.Center);
        // The template gives only the width and depth; the height is fixed at 6.
        ground.AddBehaviour(new BoxCollider { IsTrigger = true, Size = new Vector3(t.Ground.Size[0], 6, t.Ground.Size[1]) });

        // 8: the island's look
        var look = world.Create("Ada", root);
        // Each colour falls back on its own, so a template may name just the ones it wants to
        // change.
        var shape = look.AddBehaviour(new IslandShape
        {
            Sand = C(t.Look.Sand, new Rgba(243, 217, 164)),
            Grass = C(t.Look.Grass, new Rgba(123, 200, 108)),
            DeckColor = C(t.Look.DeckColor, new Rgba(201, 142, 90)),
            Height = t.Look.Height,
        });
        // Outline points are [x, z], so the Y of each Vector2 is the island's z. BuildGrid uses
        // the same points, which keeps the drawn shore and the walkable land together.
        foreach (var p in t.Look.Outline) shape.Outline.Add(new Vector2(p[0], p[1]));
        // The third number is optional and becomes 2 when absent: [1, 4] is stored as (1, 4, 2).
        foreach (var g in t.Look.GrassPatches) shape.GrassPatches.Add(new Vector3(g[0], g[1], g.Length > 2 ? g[2] : 2));
        // A deck needs exactly four numbers; with any other count the shape keeps its own default.
        if (t.Look.Deck is { Length: 4 } d) shape.Deck = new Vector4(d[0], d[1], d[2], d[3]);
        // These rectangles only block walking; no object is created for them.
        foreach (var o in t.Obstacles) grid.AddObstacle(NavShape.Rectangle(P(o.Center), o.Size[0], o.Size[1]));

        // 9-11: what sails: the ships of a harbour island and the jet ski
        if (t.Ships is { } route) lm.varsaGemiYol = HarbourBuilder.BuildShips(world, root, route, ships);
        if (t.JetSki.Count > 0) HarbourBuilder.BuildJetSki(world, root, t.JetSki);

        // Runs once the order points exist. The LevelManager publishes these values from its start
        // routine, so they must be filled in before it starts.
        CopyLevel(t, lm, points);
        service.insanPool = pool;
        service.insanSpawnNoktasi = spawns;
        dispatcher.Calisanlar = staff;
        return root;
    }

    /// <summary>The island number in a template's name ("Bolum7" is 7), 0 when it has none.</summary>
    private static int IslandNumberOf(string name) =>
        name.StartsWith("Bolum", StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(5), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// Moves the template's settings into the LevelManager's fields. Most come from the template's
    /// own LevelManager section, but three of the camera bounds and the camera start come from its
    /// Camera section.
    /// </summary>
    private static void CopyLevel(IslandTemplate t, LevelManager lm, List<SceneObject> points)
    {
        var l = t.LevelManager;
        lm.StageKacaBagli = l.StageKacaBagli;
        lm.startPriceGenelUpgrade = l.startPriceGenelUpgrade;
        lm.maxPriceGenelUpgrade = l.maxPriceGenelUpgrade;
        lm.AllUpgradeDegisken = l.AllUpgradeDegisken;
        lm.EklentiKazancDegisken = l.EklentiKazancDegisken;
        lm.EklentiHarcamaDegisken = l.EklentiHarcamaDegisken;
        lm.Minipriceincreaserate = l.Minipriceincreaserate;
        lm.MinipriceincreaserateFiyat = l.MinipriceincreaserateFiyat;
        // The array is assigned, not copied, so the level and the cached template share it. The
        // lists further down are filled element by element.
        lm.SonrakiBolumOdulleri = l.SonrakiBolumOdulleri;
        lm.YalnizcaGemi = l.YalnizcaGemi;
        lm.Tezgahli = l.Tezgahli;
        lm.DenizSeviyesi = l.DenizSeviyesi;
        lm.OrthographicSize = l.OrthographicSize;
        lm.CameraMaxZ = l.CameraMaxZ;
        lm.jetski = l.jetski;
        lm.MaksimumUpgKac = l.MaksimumUpgKac;
        // Needs three numbers; a shorter array throws.
        lm.Adaposition = new Vector3(l.Adaposition[0], l.Adaposition[1], l.Adaposition[2]);
        lm.sallanmiyor = l.sallanmiyor;
        // Makes new operation objects, so changing a level's operations leaves the cached template
        // as it was.
        lm.fadeOperations = l.fadeOperations.Select(o => new Operasyonlar { upgrade = o.upgrade, etki = o.etki, kazanc = o.kazanc }).ToArray();
        lm.EsyaAcilim_Milestone.AddRange(l.EsyaAcilim_Milestone);
        lm.SiparisNoktalari.AddRange(points);
        lm._DenizMaterial = C(l.SeaColor, new Rgba(43, 184, 201));
        lm.CameraMinX = t.Camera.MinX;
        lm.CameraMaxX = t.Camera.MaxX;
        lm.CameraMinZ = t.Camera.MinZ;
        lm.CameraStart = new Vector2(t.Camera.Start[0], t.Camera.Start[1]);
    }

    /// <summary>
    /// Covers the rectangle NavBounds [minX, minZ, maxX, maxZ] with square cells. NavCell must be
    /// above zero, as the sizes are divided by it.
    /// </summary>
    private static NavGrid BuildGrid(IslandTemplate t)
    {
        var b = t.NavBounds;
        var cell = t.NavCell;
        // Rounds up so the far edge is still covered: a width of 20.3 with cells of 0.5 gives
        // 40.6, so 41 cells.
        var w = (int)MathF.Ceiling((b[2] - b[0]) / cell);
        var d = (int)MathF.Ceiling((b[3] - b[1]) / cell);
        // Everything begins as shallow water and the outline then turns its inside into land.
        // Employees may walk on land only, while customers may use all terrain.
        var grid = new NavGrid(new Vector3(b[0], 0, b[1]), w, d, cell, Terrain.ShallowWater) { AgentRadius = 0.3f };
        // Fewer than three points enclose no area; the grid then stays water throughout and
        // employees have no ground to walk on.
        if (t.Look.Outline.Count >= 3)
        {
            var pts = t.Look.Outline.Select(p => new Vector3(p[0], 0, p[1])).ToArray();
            grid.AddArea(NavShape.Polygon(pts), Terrain.Land);
        }
        return grid;
    }

    /// <summary>
    /// The position is relative to the parent, so the child follows when the parent is moved or
    /// turned.
    /// </summary>
    private static SceneObject Child(World world, SceneObject parent, string name, Vector3 local)
    {
        var o = world.Create(name, parent);
        o.LocalPosition = local;
        return o;
    }

    /// <summary>
    /// Builds one stand. Its look, icons and sign hang under "body", while the counters are
    /// children of the stand itself, so switching the body off would leave the counters.
    /// </summary>
    private static SceneObject BuildStand(World world, SceneObject parent, StandData d, int index)
    {
        var s = world.Create("Eklenti" + index, parent);
        s.LocalPosition = P(d.Pos);
        s.LocalRotation = Rotations.Yaw(d.Yaw);
        // Missing panel numbers count as 0, so [1.5] becomes (1.5, 0, 0), but at least one is
        // needed. The stand's references to its animator, look and icons are filled in below, as
        // those are made.
        var stand = s.AddBehaviour(new Eklenti
        {
            SatinAlmaFiyati = d.SatinAlmaFiyati,
            BaslangicUpgradeUcreti = d.BaslangicUpgradeUcreti,
            MaxUpgradeUcreti = d.MaxUpgradeUcreti,
            BaslangicKazandirdigiPara = d.BaslangicKazandirdigiPara,
            MaxKazandirdigiPara = d.MaxKazandirdigiPara,
            icon = d.Icon,
            EklentiTiklamaPos = new Vector3(d.Panel[0], d.Panel.Length > 1 ? d.Panel[1] : 0, d.Panel.Length > 2 ? d.Panel[2] : 0),
            UpgPosSolda = d.Left,
        });
        // Centred at half its height, so the box reaches from the ground up to 2.6.
        s.AddBehaviour(new BoxCollider { Center = new Vector3(0, 1.3f, 0), Size = new Vector3(2.6f, 2.6f, 1.8f) });
        stand._anim = s.AddBehaviour(new Animator());
        stand._anim.AddState("TezgahTiklandi", 0.35f);

        var body = Child(world, s, "body", Vector3.Zero);
        stand._look = body.AddBehaviour(new Visual { Kind = "stand", Color = C(d.Color, new Rgba(232, 85, 63)), Icon = d.Icon, Size = new Vector3(2.2f, 2.4f, 1.2f) });
        // Only this component is switched off, not the object, so the icon and the for-sale sign
        // under the body stay active.
        stand._look.Enabled = false; // shown once the stand is bought
        var icon = Child(world, body, "ustIcon", new Vector3(0, 3.1f, 0));
        icon.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitX, 52f * MathF.PI / 180f);
        icon.AddBehaviour(new Visual { Kind = "dishicon", Icon = d.Icon, Size = new Vector3(1.3f) });
        stand._TezgahUstuicon = icon;
        stand._forSaleLook = Child(world, body, "satilik", new Vector3(0, 0, 0)).AddBehaviour(new Visual { Kind = "forsale", Icon = d.Icon, Size = new Vector3(2.2f, 0.1f, 1.2f), LabelRoom = MoneyLabel.Room });
        var info = Child(world, body, "info", new Vector3(0.95f, 3.75f, 0));
        info.AddBehaviour(new Visual { Kind = "affordable", Size = new Vector3(0.7f) });
        info.SetActive(false);
        stand._infoicon = info;

        // Counters are numbered from 1, so the first is "Tezgah1", although the list starts at 0.
        for (var j = 0; j < d.Counters.Count; j++) BuildCounter(world, s, d.Counters[j], j + 1, C(d.Color, new Rgba(232, 85, 63)));
        return s;
    }

    /// <summary>
    /// Builds one counter with two looks side by side: "calisan" with the counter and machine, and
    /// "placeholder". Both start active here, so choosing between them is left to other code.
    /// </summary>
    private static void BuildCounter(World world, SceneObject stand, float[] at, int number, Rgba color)
    {
        var c = Child(world, stand, "Tezgah" + number, P(at));
        var work = Child(world, c, "calisan", Vector3.Zero);
        work.AddBehaviour(new Visual { Kind = "counter", Color = color, Size = new Vector3(1.1f, 1.0f, 0.9f) });
        Child(world, work, "govde", Vector3.Zero);
        var machine = Child(world, work, "makine", new Vector3(0, 1.0f, 0));
        machine.AddBehaviour(new Visual { Kind = "machine", Color = color, Size = new Vector3(0.6f) });
        Child(world, c, "placeholder", Vector3.Zero).AddBehaviour(new Visual { Kind = "placeholder", Size = new Vector3(1.1f, 0.2f, 0.9f) });
        // An empty marker one unit along the counter's own z axis; it turns with the stand.
        var prep = Child(world, c, "hazirlanma", new Vector3(0, 0, 1.0f));
        var particle = Child(world, c, "particle", new Vector3(0, 1.2f, 0));
        particle.AddBehaviour(new Visual { Kind = "sparkle" });
        particle.AddBehaviour(new Shell.FalseDestroyLater { second = 1.4f, falseit = true });
        particle.SetActive(false);
        c.AddBehaviour(new BoxCollider { Center = new Vector3(0, 0.7f, 0), Size = new Vector3(1.3f, 1.6f, 1.2f) });
        // Added last because it takes the marker and the particle object made above.
        c.AddBehaviour(new Tezgah { _hazirlanmaNoktasi = prep, _Particle = particle });
    }

    /// <summary>
    /// The order point itself stays at its parent's origin; the spot and the desk carry the
    /// template's positions. Moving one therefore does not move the other.
    /// </summary>
    private static SceneObject BuildOrderPoint(World world, SceneObject parent, OrderPointData d, int index)
    {
        var op = world.Create("SiparisNoktasi" + index, parent);
        var spot = Child(world, op, "Sira", P(d.Spot));
        spot.Tag = "Sira";
        var desk = Child(world, op, "Kasa", P(d.Desk));
        desk.Tag = "Siparis";
        desk.LocalRotation = Rotations.Yaw(d.Yaw);
        desk.AddBehaviour(new Visual { Kind = "desk", Size = new Vector3(1.8f, 1.0f, 0.8f) });
        // Lies one unit behind the desk in the desk's own space, so the desk's yaw carries it
        // round: at 180 degrees it ends up on the +z side.
        Child(world, desk, "CalisanNokta", new Vector3(0, 0, -1.0f));
        var jar = Child(world, desk, "Tip", new Vector3(0.65f, 1.0f, 0.1f));
        var coins = Child(world, jar, "coins", Vector3.Zero);
        var sparkle = Child(world, jar, "particle", Vector3.Zero);
        sparkle.AddBehaviour(new Visual { Kind = "coinburst" });
        var jarLook = jar.AddBehaviour(new Visual { Kind = "tipjar", Size = new Vector3(0.45f, 0.55f, 0.45f), LabelRoom = MoneyLabel.Room });
        coins.AddBehaviour(new Visual { Kind = "coins" }); // after the jar's, as the jar has always been drawn first
        // The box is 1.3 wide around a jar of 0.45, so it reaches well past the visible jar.
        var col = jar.AddBehaviour(new BoxCollider { Center = new Vector3(0, 0.3f, 0), Size = new Vector3(1.3f, 1.4f, 1.3f) });
        jar.AddBehaviour(new Tip { _collider = col, _objs = coins, _particle = sparkle, _look = jarLook });
        // Starts closed, and the LevelManager closes all of them again when it starts.
        op.SetActive(false);
        return op;
    }

    /// <summary>
    /// Customers take these in turn by index and start over after the last: with eight colours,
    /// customer 9 wears the second one.
    /// </summary>
    private static readonly Rgba[] Shirts =
    {
        new(240, 98, 146), new(100, 181, 246), new(255, 183, 77), new(129, 199, 132),
        new(186, 104, 200), new(255, 138, 101), new(77, 208, 225), new(255, 213, 79),
    };

    private static void BuildCustomer(World world, SceneObject pool, SceneObject exits, int index, Vector3 at)
    {
        var o = world.Create("insan" + index, pool);
        o.LocalPosition = at;
        var character = Child(world, o, "karakter", Vector3.Zero);
        var look = character.AddBehaviour(new Visual { Kind = "customer", Color = Shirts[index % Shirts.Length], Variant = index });
        // Makes the parts first, because the customer component below takes them as references.
        // Attach comes last since it needs the finished component.
        var parts = GuestParts.Build(world, o, 2.4f, 2.0f);
        var nav = o.AddBehaviour(new WalkAgent { Area = TerrainMask.All });
        o.AddBehaviour(new TriggerBody());
        var person = o.AddBehaviour(new insan
        {
            CikisNoktasi = exits,
            _nav = nav,
            _siparisim = parts.Bubble,
            _paraEffect = parts.Money,
            _anim = parts.Anim,
            _look = look,
            _paidLook = parts.PaidLook,
        });
        parts.Attach(o, person);
    }

    /// <summary>
    /// Builds one employee with all its effects and leaves it inactive, so it appears only once
    /// other code activates it.
    /// </summary>
    private static void BuildEmployee(World world, SceneObject staff, int index, Vector3 home)
    {
        var o = world.Create("Calisan" + index, staff);
        // Replaces the name "Calisan0", so a search by that name does not find the first employee.
        if (index == 0) o.Name = "calisanManager";
        o.LocalPosition = home;
        // the first employee is the manager, in a red apron
        var figure = Child(world, o, "figur", Vector3.Zero).AddBehaviour(new Visual { Kind = index == 0 ? "manager" : "employee", Variant = index, LabelRoom = MoneyLabel.Room });
        Child(world, o, "placeholder", Vector3.Zero).AddBehaviour(new Visual { Kind = "hire", Variant = index });
        var perfect = Child(world, o, "mukemmel", new Vector3(0, 2.2f, 0));
        perfect.AddBehaviour(new Visual { Kind = "perfect" });
        perfect.SetActive(false);
        var setup = Child(world, o, "kurulum", Vector3.Zero);
        setup.AddBehaviour(new Visual { Kind = "sparkle" });
        setup.AddBehaviour(new Shell.FalseDestroyLater { second = 1.4f, falseit = true });
        setup.SetActive(false);
        var anim = o.AddBehaviour(new Animator());
        var nav = o.AddBehaviour(new WalkAgent { Area = TerrainMask.Land });
        var col = o.AddBehaviour(new BoxCollider { Center = new Vector3(0, 0.9f, 0), Size = new Vector3(1.4f, 1.8f, 1.4f) });
        // Comes after the parts it refers to: the walking agent, collider, animator, effects and
        // figure are all made above.
        o.AddBehaviour(new Calisan { _nav = nav, _boxcollider = col, _anim = anim, _MukkemelEffect = perfect, _KurulmaParticle = setup, _look = figure });
        o.SetActive(false);
    }

    /// <summary>Creates the island's decoration and registers its solid props with the walking grid.</summary>
    public static SceneObject? CreateDecoration(string path, World world)
    {
        var t = LoadDecoration(path);
        if (t == null) return null;
        var root = world.Create(path[(path.LastIndexOf('/') + 1)..] + "Susler");
        root.LocalPosition = new Vector3(t.Position[0], t.Position[1], t.Position[2]);
        // Null when no grid has been built yet; the props are then still created but block
        // nothing.
        var grid = NavigationService.Grid?.Grid;
        foreach (var p in t.Props)
        {
            var o = world.Create(p.Kind, root);
            o.LocalPosition = P(p.Pos);
            o.LocalRotation = Rotations.Yaw(p.Yaw);
            o.LocalScale = new Vector3(p.Scale);
            o.AddBehaviour(new Visual { Kind = p.Kind, Color = C(p.Color, Rgba.White), Variant = p.Variant, Static = true });
            // Uses the world position, which includes the root's offset set above. The radius
            // grows with the prop: 0.5 at scale 1.5 blocks a circle of 0.75.
            if (p.Solid && grid != null) grid.AddObstacle(NavShape.Circle(o.Position, p.Radius * p.Scale));
        }
        return root;
    }
}
