using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Shop;

/// <summary>The crystal shop page. Its free-chest allowance is read by the HUD's chest bubble.</summary>
public class ShopUi : Behaviour
{
    /// <summary>Free normal chests left in the current window, 0 to 3.</summary>
    public static int normalchestreklamhakki;

    /// <summary>Date text of the last free chest.</summary>
    public static string KutuTimerS = "";

    public static void Reset()
    {
        normalchestreklamhakki = 0;
        KutuTimerS = "";
    }
}
