namespace KJGame.UI;

/// <summary>The colours that a button comes in.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Red,
    Orange,
    Yellow,
    Purple,
    Black,
    Grey,
    White,
}

/// <summary>The colours that a card comes in.</summary>
public enum CardColor
{
    Cream,
    Blue,
    Grey,
    Purple,
    Gold,
    Green,
}

/// <summary>The colours that a bar fills with.</summary>
public enum BarColor
{
    Green,
    Blue,
    Red,
    Yellow,
    Purple,
    Teal,
    Orange,
    White,
}
