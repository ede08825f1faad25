// The three direction enumerations of the grid helpers are kept together.
namespace MyEnum;

/// <summary>The four grid directions.</summary>
public enum Pos_4
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    None = 4,
}

/// <summary>The eight grid directions.</summary>
public enum Pos_8
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    LeftUp = 4,
    LeftDown = 5,
    RightUp = 6,
    RightDown = 7,
    None = 8,
}

/// <summary>The shape a grid point makes with two of its neighbours: a straight line or one of four corners.</summary>
public enum Pos_6_2
{
    Horizontal = 0,
    Vertical = 1,
    LeftUp = 2,
    LeftDown = 3,
    RightUp = 4,
    RightDown = 5,
    None = 6,
}
