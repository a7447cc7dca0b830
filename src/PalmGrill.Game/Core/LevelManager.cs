/*
 * Carries one island's settings and publishes them when it starts. IslandTemplates fills the
 * fields first; OnStart then runs Baslat, which copies them into the class-level fields of
 * GameManager and GemiHizmetleri, places the island and the camera, waits half a second, and then
 * sets up the upgrade list and the sea. Since those targets are class-level, the island that
 * starts last overwrites the values of the one before. SpawnUi and ListeyiYap turn the island's
 * operations into the rows of the upgrade list.
 */
using System.Collections;
using System.Numerics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Core;

/// <summary>
/// The island's data on its template's root: economy constants, top level, order points, the rewards for
/// moving on, camera and sea settings and the upgrade list's rows. Copies them into the global state.
/// </summary>
public class LevelManager : Behaviour
{
    public int StageKacaBagli;
    public double startPriceGenelUpgrade;
    public double maxPriceGenelUpgrade;
    public float AllUpgradeDegisken = 0.0175f;
    public float EklentiKazancDegisken = 1.3f;
    public float EklentiHarcamaDegisken = 1.3f;
    public float Minipriceincreaserate = 0.0005f;
    public float MinipriceincreaserateFiyat = 0.0005f;
    public int[]? SonrakiBolumOdulleri;
    public bool YalnizcaGemi;
    public SceneObject? varsaGemiYol;
    public bool Tezgahli;
    public SceneObject? _tezgah;
    public float DenizSeviyesi;
    public float OrthographicSize;
    public float CameraMaxZ = -79.6f;
    public bool jetski;
    public MaksimumUpg MaksimumUpgKac = MaksimumUpg.M_25;
    public Vector3 Adaposition;
    public bool sallanmiyor;
    /// <summary>
    /// Empty by default, so an island without operations gets a list of no rows and not a null
    /// error.
    /// </summary>
    public Operasyonlar[] fadeOperations = Array.Empty<Operasyonlar>();
    public SceneObject? UpgradeContent;
    public readonly List<SceneObject> SiparisNoktalari = new();
    public readonly List<int> EsyaAcilim_Milestone = new();
    /// <summary>The sea's colour (the sea material of this island).</summary>
    public Engine.Core.Rgba _DenizMaterial = new(40, 190, 200);

    /// <summary>The camera's side bounds; the far limit is <see cref="CameraMaxZ"/>.</summary>
    public float CameraMinX = -10, CameraMaxX = 10, CameraMinZ = 0;

    /// <summary>Where the camera rig starts (x, z).</summary>
    public Vector2 CameraStart;

    /// <summary>
    /// Turns true only at the end of Baslat, at least half a second after the start, and is never
    /// set back.
    /// </summary>
    public bool Ready { get; private set; }

    protected override void OnStart() => StartRoutine(Baslat());

    /// <summary>
    /// Only hides the points; nothing in this class opens them again.
    /// </summary>
    public void CloseAllSiparisNoktalari()
    {
        foreach (var p in SiparisNoktalari) p.SetActive(false);
    }

    private IEnumerator Baslat()
    {
        CloseAllSiparisNoktalari();
        // The list is class-level and outlives the island, so without clearing it the previous
        // island's milestones would stay in front of these.
        GameManager.MilestoneEsya.Clear();
        GameManager.MilestoneEsya.AddRange(EsyaAcilim_Milestone);
        GameManager.YalnizcaGemi = YalnizcaGemi;
        GameManager.startPriceGenelUpgrade = startPriceGenelUpgrade;
        GameManager.maxPriceGenelUpgrade = maxPriceGenelUpgrade;
        GameManager.upgradeFloatDegeri = AllUpgradeDegisken;
        GameManager.EklentiKazancDegisken = EklentiKazancDegisken;
        GameManager.EklentiHarcamaDegisken = EklentiHarcamaDegisken;
        GameManager.Minipriceincreaserate = Minipriceincreaserate;
        GameManager.MinipriceincreaserateFiyat = MinipriceincreaserateFiyat;
        GameManager.StageKac = StageKacaBagli;
        GameManager.jetski = jetski;
        // the ship route's children: spawn point, exit, waiting line (an island without one leaves the service off)
        var route = varsaGemiYol is { ChildCount: >= 3 } r ? r : null;
        // Without a usable route all three become null, which also removes points left by an
        // earlier island. A route with fewer than three children counts as none.
        GemiHizmetleri.GemiSpawnNoktasi = route?.GetChild(0);
        GemiHizmetleri._cikis = route?.GetChild(1);
        GemiHizmetleri._siraParent1 = route?.GetChild(2);
        // Switches off the animator two levels above the island; if there is no such object or
        // animator, nothing happens.
        if (sallanmiyor && Object.Parent?.Parent?.Get<Engine.Animation.Animator>() is { } sway) sway.Enabled = false;
        // Moves the whole island, since everything built for it hangs under this object.
        Object.LocalPosition = Adaposition;
        GameManager.MaksimumUpgradeSayisi = (int)MaksimumUpgKac;
        ApplyCamera();
        if (Tezgahli) GameManager._TezgahVarsa = _tezgah;
        // Cleared and refilled like the milestones; the elements are copied, so the global list
        // and this one are separate lists of the same objects.
        GameManager.SiparisNoktalari.Clear();
        GameManager.SiparisNoktalari.AddRange(SiparisNoktalari);
        GameManager.SonrakiBolumOdulleri = SonrakiBolumOdulleri;
        // Everything above is in place before this pause; the lookups of the canvas and the sea
        // come after it.
        yield return Wait.Seconds(0.5f);
        // A missing canvas or list only skips the upgrade rows; the sea and Ready are still
        // handled.
        if (World.Find("GenelCanvas") is { ChildCount: > 0 } canvas && canvas.GetChild(0).GetInChildren<UpgradeAllParent>(true) is { } list)
        {
            UpgradeContent = list._content;
            SpawnUi(list);
            // the HUD's affordable hint needs the first unbought row's price now, not when the page is first opened
            list.PriceRows();
            // Must follow PriceRows, as it compares the prices set there.
            list.Findmylowprice();
        }
        if (World.Find("DenizSeviyesi") is { } sea)
        {
            // Only the height changes; the sea keeps its x and z.
            sea.Position = new Vector3(sea.Position.X, DenizSeviyesi, sea.Position.Z);
            if (sea.ChildCount > 0 && sea.GetChild(0).Get<Visual>() is { } look) look.Color = _DenizMaterial;
        }
        Ready = true;
    }

    /// <summary>Zoom and bounds of the scene camera for this island.</summary>
    private void ApplyCamera()
    {
        if (World.Find("Main Camera") is not { } cam) return;
        // A size of 0 or less means the template gives none, and the camera keeps its own zoom.
        if (cam.Get<OrthoCamera>() is { } c && OrthographicSize > 0) c.OrthographicSize = OrthographicSize;
        if (cam.Parent?.Get<CameraHandler>() is { } handler)
        {
            handler.maxZ = CameraMaxZ;
            handler.minX = CameraMinX;
            handler.maxX = CameraMaxX;
            handler.minZ = CameraMinZ;
            var rig = cam.Parent;
            // CameraStart holds x and z, so (4, -12) puts the rig at x 4 and z -12 while its
            // height stays.
            rig.Position = new Vector3(CameraStart.X, rig.Position.Y, CameraStart.Y);
        }
    }

    /// <summary>Creates the list's rows from this island's operations.</summary>
    public void SpawnUi(UpgradeAllParent list)
    {
        // The rows must exist first, because ListeyiYap only fills rows that are already there.
        list.BuildRows(fadeOperations.Length);
        ListeyiYap(list);
    }

    /// <summary>Configures each list row from its operation.</summary>
    public void ListeyiYap(UpgradeAllParent list)
    {
        // Stops at the shorter of the two lists, so spare operations or rows are left alone.
        for (var i = 0; i < fadeOperations.Length && i < list.Rows.Count; i++)
        {
            var op = fadeOperations[i];
            var row = list.Rows[i];
            // Each case sets only its own flags, so a reused row would otherwise keep those of its
            // former operation.
            row.ClearRow();
            switch (op.upgrade)
            {
                case Upgrades.Eklenti_KAZANC:
                    row.Eklenti_KAZANC = true;
                    // Operations number the stands from 1 and the row wants an index from 0: 3
                    // becomes 2.
                    row.EgerEklentiyseNumarasi = (int)op.etki - 1;
                    // The enum's number is the factor itself, so K_20 gives 20.
                    row.EklentiKazancArtisi = (int)op.kazanc;
                    break;
                case Upgrades.Eklenti_COOLDOWN:
                    row.Eklenti_COOLDOWN = true;
                    row.EgerEklentiyseNumarasi = (int)op.etki - 1;
                    break;
                case Upgrades.Musteri:
                    row.Musteri = true;
                    // Kept within 1 to 5: 0 becomes 1 and 7 becomes 5.
                    row.Musterisayi = Math.Clamp((int)op.etki, 1, 5);
                    break;
                case Upgrades.Calisan:
                    row.Calisan = true;
                    row.Calisansayi = Math.Clamp((int)op.etki, 1, 5);
                    break;
                case Upgrades.GenelKazanc:
                    // Applies to the whole island, so the operation's other values are not read.
                    row.GenelKazanc = true;
                    break;
                case Upgrades.CalisanKosuHizi:
                    row.CalisanKosuHizi = true;
                    break;
            }
        }
    }
}
