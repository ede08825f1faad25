using MyEnum;

namespace MyClass;

/// <summary>
/// A point of an integer grid with neighbour directions. The vertical sense is y up: <see cref="Pos_4.Up"/> is y + 1
/// and <see cref="Pos_4.Down"/> is y − 1, both when moving (<see cref="GetPoint"/>) and when naming a neighbour
/// (<see cref="GetPos_4"/>), and the corners of <see cref="GetPos_6_2(IPoint, IPoint, IPoint)"/> follow from that.
/// </summary>
public struct IPoint : IEquatable<IPoint>
{
    /// <summary>The column.</summary>
    public int x;

    /// <summary>The row.</summary>
    public int y;

    /// <summary>The point (0, 0).</summary>
    public static readonly IPoint zero = new(0, 0);

    /// <summary>The point (<paramref name="_x"/>, <paramref name="_y"/>).</summary>
    public IPoint(int _x, int _y)
    {
        x = _x;
        y = _y;
    }

    /// <summary>The point of a pair (x, y).</summary>
    public IPoint((int x, int y) data) : this(data.x, data.y)
    {
    }

    /// <summary>True when both coordinates are equal.</summary>
    public readonly bool Equals(IPoint other) => x == other.x && y == other.y;

    /// <summary>True when <paramref name="obj"/> is a point with equal coordinates.</summary>
    public override readonly bool Equals(object? obj) => obj is IPoint other && Equals(other);

    /// <summary>The hash of the pair (x, y).</summary>
    public override readonly int GetHashCode() => (x, y).GetHashCode();

    /// <summary>"(y,x)": the row first.</summary>
    public override readonly string ToString() => $"({y},{x})";

    /// <summary>True when both points are equal.</summary>
    public static bool operator ==(IPoint a, IPoint b) => a.Equals(b);

    /// <summary>True when the points differ.</summary>
    public static bool operator !=(IPoint a, IPoint b) => !a.Equals(b);

    /// <summary>The neighbour of <paramref name="self"/> in direction <paramref name="pos"/>; the point itself for <see cref="Pos_4.None"/> or any other value.</summary>
    public static IPoint GetPoint(IPoint self, Pos_4 pos) => pos switch
    {
        Pos_4.Left => new IPoint(self.x - 1, self.y),
        Pos_4.Right => new IPoint(self.x + 1, self.y),
        Pos_4.Up => new IPoint(self.x, self.y + 1),
        Pos_4.Down => new IPoint(self.x, self.y - 1),
        _ => self,
    };

    /// <summary>The opposite direction; <see cref="Pos_4.None"/> for none and for any value outside the four.</summary>
    public static Pos_4 GetContraryPos_4(Pos_4 pos) => pos switch
    {
        Pos_4.Up => Pos_4.Down,
        Pos_4.Down => Pos_4.Up,
        Pos_4.Left => Pos_4.Right,
        Pos_4.Right => Pos_4.Left,
        _ => Pos_4.None,
    };

    /// <summary>The direction in which <paramref name="target"/> is a direct neighbour of <paramref name="self"/>; none for the same point, a diagonal or a gap.</summary>
    public static Pos_4 GetPos_4(IPoint self, IPoint target)
    {
        int dx = target.x - self.x;
        int dy = target.y - self.y;
        if (dy == 0 && dx == 1) return Pos_4.Right;
        if (dy == 0 && dx == -1) return Pos_4.Left;
        if (dx == 0 && dy == 1) return Pos_4.Up;
        if (dx == 0 && dy == -1) return Pos_4.Down;
        return Pos_4.None;
    }

    /// <summary>The shape <paramref name="self"/> makes with two neighbours, in either order; none when either is not a direct neighbour or both lie the same way.</summary>
    public static Pos_6_2 GetPos_6_2(IPoint self, IPoint other1, IPoint other2) => GetPos_6_2(self, other1, other2, out _, out _);

    /// <summary>The shape, also handing back both neighbour directions.</summary>
    public static Pos_6_2 GetPos_6_2(IPoint self, IPoint other1, IPoint other2, out Pos_4 pos1, out Pos_4 pos2)
    {
        var p1 = pos1 = GetPos_4(self, other1);
        var p2 = pos2 = GetPos_4(self, other2);
        if (p1 == Pos_4.None || p2 == Pos_4.None || p1 == p2) return Pos_6_2.None;
        bool Has(Pos_4 a, Pos_4 b) => (p1 == a && p2 == b) || (p1 == b && p2 == a);
        if (Has(Pos_4.Left, Pos_4.Right)) return Pos_6_2.Horizontal;
        if (Has(Pos_4.Up, Pos_4.Down)) return Pos_6_2.Vertical;
        if (Has(Pos_4.Up, Pos_4.Left)) return Pos_6_2.LeftUp;
        if (Has(Pos_4.Up, Pos_4.Right)) return Pos_6_2.RightUp;
        if (Has(Pos_4.Down, Pos_4.Left)) return Pos_6_2.LeftDown;
        return Pos_6_2.RightDown;
    }
}
