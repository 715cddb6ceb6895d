namespace KJGame.Client.Battlefield;

/// <summary>The manner in which the blocked tiles are shown.</summary>
public enum BlockState : byte
{
    Reset,
    Home,
    Visit,
    PreAttack,
    Attack,
    Replay,
    HomeEdit,
}

/// <summary>The sides on which a blocked tile borders open ground. Right is +x, and top +y.</summary>
public enum BlockStatus
{
    normal = 1,
    bottom,
    right,
    top,
    left,
    bottomRight,
    topRight,
    bottomLeft,
    topLeft,
    Len,
}
