using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Restaurant;

/// <summary>The order bubble over a customer: one or two dish icons with their portion counts.</summary>
public class insanUrunUi : Behaviour
{
    /// <summary>Icon names shown for the first and the second dish.</summary>
    public string? _Urun1icon, _Urun2icon;
    /// <summary>Holders whose children 0 to 3 show the portion counts 1 to 4.</summary>
    public SceneObject? _Urun1Sayilar, _Urun2Sayilar;
    public SceneObject? _Urun1Balon, _Urun2Balon;
    public SceneObject? _Urun2liChecker;
    public insan? _insan;
    /// <summary>The bubble's look: each dish shown with its count (a count of 0 hides the dish).</summary>
    public Visual? _look;

    protected override void OnEnable()
    {
        if (_Urun2liChecker != null)
            for (var i = 0; i < Math.Min(2, _Urun2liChecker.ChildCount); i++) _Urun2liChecker.GetChild(i).SetActive(false);
        ShowOrder();
    }

    public void UrunResmiAyarla()
    {
        if (_insan == null) return;
        _Urun1icon = _insan._istedigimUrun?.icon;
        if (_insan._istedigimUrun2 != null) _Urun2icon = _insan._istedigimUrun2.icon;
        else _Urun2icon = null;
        UrunSayisiAyarla();
    }

    public void UrunSayisiAyarla()
    {
        if (_insan == null) return;
        if (_insan._istedigimUrun2 != null) Counts(_Urun2Sayilar, _Urun2Balon, _insan._istedigimUrunSayisi2);
        Counts(_Urun1Sayilar, _Urun1Balon, _insan._istedigimUrunSayisi);
        ShowOrder();
    }

    private static void Counts(SceneObject? holder, SceneObject? balloon, int count)
    {
        if (holder != null)
            for (var i = 0; i < Math.Min(4, holder.ChildCount); i++) holder.GetChild(i).SetActive(count == i + 1);
        if (count == 0) balloon?.SetActive(false);
    }

    public void UrunBalon()
    {
        _Urun1Balon?.SetActive(true);
        _Urun2Balon?.SetActive(_insan?._istedigimUrun2 != null);
        ShowOrder();
    }

    // the dishes still wanted whose balloon is up
    private void ShowOrder()
    {
        if (_look == null || _insan == null) return;
        var first = _insan._istedigimUrunSayisi;
        var second = _insan._istedigimUrunSayisi2;
        var showFirst = (_Urun1Balon?.ActiveSelf ?? true) && first > 0;
        var showSecond = _insan._istedigimUrun2 != null && _Urun2icon != null && (_Urun2Balon?.ActiveSelf ?? false) && second > 0;
        _look.Icon = _Urun1icon;
        _look.Count = showFirst ? first : 0;
        _look.Icon2 = _insan._istedigimUrun2 != null ? _Urun2icon : null;
        _look.Count2 = showSecond ? second : 0;
    }
}
