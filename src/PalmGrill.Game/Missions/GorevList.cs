using System.Collections;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Missions;

/// <summary>
/// The island's missions, on the island's root next to its <see cref="LevelManager"/>: up to five groups of four.
/// When the island starts it prices every mission from the island's price scale and hands them to the missions
/// page, one group at a time.
/// </summary>
public class GorevList : Behaviour
{
    public int Gorevadedi;
    public GorevKur[] BirinciGorevler = [];
    public GorevKur[] ikinciGorevler = [];
    public GorevKur[] UcuncuGorevler = [];
    public GorevKur[] DorduncuGorevler = [];
    public GorevKur[] BesinciGorevler = [];

    /// <summary>Set once every group has been handed to the page.</summary>
    public bool Kuruldu { get; private set; }

    /// <summary>Group <paramref name="g"/>, counted from 1.</summary>
    public GorevKur[] Group(int g) => g switch
    {
        1 => BirinciGorevler,
        2 => ikinciGorevler,
        3 => UcuncuGorevler,
        4 => DorduncuGorevler,
        5 => BesinciGorevler,
        _ => [],
    };

    public void SetGroup(int g, GorevKur[] missions)
    {
        switch (g)
        {
            case 1: BirinciGorevler = missions; break;
            case 2: ikinciGorevler = missions; break;
            case 3: UcuncuGorevler = missions; break;
            case 4: DorduncuGorevler = missions; break;
            case 5: BesinciGorevler = missions; break;
        }
    }

    /// <summary>
    /// The money reward of mission <paramref name="i"/> (0 to 3) of group <paramref name="group"/> (1 to 5), on an
    /// island whose price scale is <paramref name="m"/>: fixed amounts in the first group, then a share of the scale.
    /// </summary>
    public static double Odul(int group, int i, double m) => group switch
    {
        1 => 300d * (i + 1),
        2 => m / (31880 - 2000 * i) + 300,
        3 => m / (29760 - 2000 * i) + 500,
        4 => m / (28440 - 2000 * i) + 600,
        5 => m / (25420 - 2000 * i) + 700,
        _ => 0,
    };

    protected override void OnStart() => StartRoutine(Kur());

    private IEnumerator Kur()
    {
        GameManager.MaksGorevSayisi = Gorevadedi;
        yield return Wait.Seconds(0.5f);
        var page = PageReferences.Instance?.GorevlerUis?.Get<GorevlerUi>();
        if (page == null) yield break;
        page.BadgeOnHud();
        yield return Wait.Seconds(0.3f);
        for (var g = 1; g <= GorevVerisi.MaxGroups; g++)
        {
            if (Gorevadedi < g) break;
            var missions = Group(g);
            for (var i = 0; i < GorevVerisi.PerGroup && i < missions.Length; i++)
            {
                var m = missions[i];
                m.odulpara = Odul(g, i, GameManager.maxPriceGenelUpgrade);
                page.Row(g - 1, i)?.DataVer((int)m.turu, m.hedef, m.deger, m.odulpara, 0);
            }
            yield return Wait.Seconds(0.3f);
        }
        Kuruldu = true;
        page.OpenContent();
    }
}
