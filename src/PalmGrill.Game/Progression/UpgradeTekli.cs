using PalmGrill.Engine.UI;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Progression;

/// <summary>One row of the upgrade-all list: bought once with money and does one thing.</summary>
public partial class UpgradeTekli : UiElement
{
    public int mynum;
    public double fiyat;
    public bool alindi;
    public bool Eklenti_KAZANC, Eklenti_COOLDOWN, Musteri, Calisan, GenelKazanc, CalisanKosuHizi;
    public int EgerEklentiyseNumarasi;
    public Eklenti? EgerEklentiyse;
    public int EklentiKazancArtisi;
    public int Musterisayi = 1;
    public int Calisansayi = 1;
    public bool started;

    /// <summary>Clears the row's kind before it is configured.</summary>
    public void Temizle()
    {
        Eklenti_KAZANC = Eklenti_COOLDOWN = Musteri = Calisan = GenelKazanc = CalisanKosuHizi = false;
        EgerEklentiyseNumarasi = 0;
        EklentiKazancArtisi = 0;
        Musterisayi = 1;
        Calisansayi = 1;
        started = false;
    }
}
