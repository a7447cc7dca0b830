using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// The restaurant's saved state: order points, the global earnings multiplier, employees and their speed.
/// Stands, employees and counters save their own keys as they are bought and set up.
/// </summary>
public sealed class RestaurantSavedState : SavedState
{
    public override void Reset()
    {
        CameraHandler.Reset();
        MusteriHizmetleri.Reset();
        GemiHizmetleri.Reset();
        CalisanManager.Reset();
        NavigationService.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveInt("MusteriSayisi", 1);
        s.SaveInt("GenelKazancX", 1);
        s.SaveInt("CalisanManagerSayisi", 1);
        s.SaveFloat("CalisanKosuHizi", 0);
    }

    /// <summary>The new island opens with one order point and one employee; every stand, employee and counter key is dropped.</summary>
    public override void Move(IslandMove m)
    {
        var f = m.Fresh;
        f.SaveInt("MusteriSayisi", 1);
        f.SaveInt("GenelKazancX", 1);
        f.SaveInt("CalisanManagerSayisi", 1);
        f.SaveFloat("CalisanKosuHizi", 0);
    }

    public override void Load(SaveStore s)
    {
        // fewer than one order point, employee or multiplier would stop the income for good
        GameManager.MusteriSayisi = SaveCheck.AtLeast("MusteriSayisi", s.LoadInt("MusteriSayisi", 1), 1);
        GameManager.GenelKazancX = SaveCheck.AtLeast("GenelKazancX", s.LoadInt("GenelKazancX", 1), 1);
        GameManager.CalisanManagerSayisi = SaveCheck.AtLeast("CalisanManagerSayisi", s.LoadInt("CalisanManagerSayisi", 1), 1);
        GameManager.CalisanKosuHizi = SaveCheck.NotNegative("CalisanKosuHizi", s.LoadFloat("CalisanKosuHizi"));
    }
}
