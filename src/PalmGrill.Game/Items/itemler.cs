namespace PalmGrill.Game.Items;

/// <summary>
/// The registry of outfit pieces. The worn piece of each slot feeds the earnings and the employees'
/// abilities; a slot with nothing worn adds nothing.
/// </summary>
public static class itemler
{
    public static item? GiyilenKafalik;
    public static item? GiyilenGogusluk;
    public static item? GiyilenEllik;

    public static void Reset()
    {
        GiyilenKafalik = null;
        GiyilenGogusluk = null;
        GiyilenEllik = null;
    }
}
