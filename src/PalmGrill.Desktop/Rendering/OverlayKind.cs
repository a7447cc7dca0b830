namespace PalmGrill.Desktop.Rendering;

/// <summary>The 2D things drawn over the world, each from one look's view data.</summary>
public enum OverlayKind
{
    /// <summary>The dish a stand sells, in a white disc over it.</summary>
    StandDish,
    /// <summary>A stand for sale: its price on the sign.</summary>
    SalePrice,
    /// <summary>A stand for sale: its dish, faded, above the sign.</summary>
    SaleDish,
    /// <summary>The green arrow over a stand the player can afford to upgrade.</summary>
    Affordable,
    /// <summary>The orange plus over a counter to set up or an employee to hire.</summary>
    Plus,
    /// <summary>The amount in a tip jar.</summary>
    TipAmount,
    /// <summary>The dishes a customer waits for.</summary>
    Order,
    /// <summary>The amount a customer paid, rising and fading.</summary>
    Paid,
    /// <summary>The dish an employee carries and its price.</summary>
    Carry,
    /// <summary>An employee's progress taking an order or cooking.</summary>
    Bar,
    /// <summary>An employee's remark in a speech bubble.</summary>
    Caption,
    /// <summary>What a customer offers, over the head (the crystal customer's crystal).</summary>
    Marker,
    /// <summary>Effects that fly outward and fade: they may cross anything (milestones, collected tips, sparkles).</summary>
    Burst,
    /// <summary>Steam over a cooking machine.</summary>
    Steam,
    /// <summary>The ×10 star of a perfect dish.</summary>
    Perfect,
}
