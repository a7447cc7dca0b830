using System.Globalization;
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Progression;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// `sim --trace FILE`: the island's counters every few simulated seconds, one CSV line each, so content tools can
/// see when a player reaches what (dishes sold, crystals collected, staff, rows, the mission group, money, income
/// per second, promotions run, every stand's level; −1 for a stand not bought).
/// </summary>
public sealed class SimTrace : IDisposable
{
    public const double Every = 5;

    private readonly StreamWriter _file;
    private double _next;

    public SimTrace(string path)
    {
        _file = new StreamWriter(Path.GetFullPath(path), append: false);
        _file.WriteLine("time,sold,crystals,employees,rows,group,money,income,promotions,levels");
    }

    public void Sample(double time)
    {
        if (time < _next || GameManager.Instance is not { IslandReady: true }) return;
        _next = time + Every;
        var levels = string.Join(';', GameManager.UpgradeBolgeler.Select(e => e.Kurulu ? e.upgradeSayisi : -1));
        GameManager.GetTotalData();
        _file.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{time:0.#},{GorevlerUi.Hizmetverileninsansayisi},{GameSave.Store.LoadInt(GorevSayaclari.Kristal, 0)},{GameManager.CalisanManagerSayisi},{UpgradeAllParent.sira},{GorevlerUi.GorevSirasi},{GameManager.Para:R},{GameManager.toplamsaniyelikkazanc:R},{GameSave.Store.LoadInt(GorevSayaclari.Promosyon, 0)},{levels}"));
    }

    public void Dispose() => _file.Dispose();
}
