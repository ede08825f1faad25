/*
 * Supplies the record types that the JSON tests write and read, from plain and inherited fields to
 * shapes that must be refused, such as a dictionary, a date or an object field. Initial values are
 * mostly not the type's default, so a test can tell a field left alone from one that was zeroed.
 */
#pragma warning disable CS0169, CS0414, CS0649 // fields exist only to be left out of (or read into by) the writer
namespace Engine.Tests.Json;

/// <summary>
/// Gaps and a negative value make the stored number differ from the member's position.
/// </summary>
public enum Suit
{
    Clubs,
    Diamonds = 5,
    Hearts = -2,
}

public class Profile
{
    public int id = 7;
    public string? nickname;
}

/// <summary>Fields declared out of name order, after those of its base class.</summary>
public class RankEntry : Profile
{
    public long weekwin;
    public string headimg = "avatar1";
    public float level;
}

public class Ranking
{
    public List<RankEntry> topnweekwin = new();
    public int myrankweekwin = -1;
}

/// <summary>One field of every written kind, and members the writer leaves out.</summary>
public class Everything
{
    public bool flag;
    public sbyte tiny;
    public byte small;
    public short shortNumber;
    public ushort unsignedShort;
    public int number;
    public uint unsignedNumber;
    public long big;
    public ulong unsignedBig;
    public float single;
    public double precise;
    public string text = "";
    public Suit suit;
    public int[] array = [];
    public List<List<int>> grid = new();
    public Point point;
    public Profile? profile;

    /// <summary>
    /// From here on nothing may appear in the text: a property, then private, readonly, const,
    /// static and NonSerialized fields.
    /// </summary>
    public int Property { get; set; } = 5;
    private int hidden = 1;
    public readonly int fixedValue = 2;
    public const int Constant = 3;
    public static int shared = 4;
    [NonSerialized] public int skipped = 6;
}

public struct Point
{
    public int x;
    public int y;
}

public class Holder
{
    public Point point = new() { x = 1, y = 2 };
    public Profile profile = new() { id = 11, nickname = "kept" };
    public List<string> names = new() { "a" };
    public string? note = "note";
}

public class WithoutEmptyConstructor
{
    public int value;

    /// <summary>
    /// Declaring this removes the implicit empty constructor, so a reader cannot create the type.
    /// </summary>
    public WithoutEmptyConstructor(int value) => this.value = value;
}

public class SelfHolder
{
    public SelfHolder? next;
}

public class WithDictionary
{
    public Dictionary<string, int> map = new();
}

public class WithDate
{
    public DateTime when;
}

public class WithObject
{
    public object? anything;
}
