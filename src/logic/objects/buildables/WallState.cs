namespace KJGame.Logic.Objects;

/// <summary>The drawn shape of a wall: which of its right and top neighbours it joins.</summary>
public enum WallState
{
    One = 0,
    Right = 1,
    Top = 2,
    Corner = 3,
}
