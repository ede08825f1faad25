using Engine;

namespace MyClass;

/// <summary>Colour parsing from "#" codes and from 0–255 channels.</summary>
public static class MyColor
{
    /// <summary>The value of one code character: digits 0–9, "a"–"z" 10–35, "A"–"X" 10–33, anything else 0.</summary>
    public static int getInt(char ch)
    {
        if (ch >= '0' && ch <= '9') return ch - '0';
        if (ch >= 'a' && ch <= 'z') return ch - 'a' + 10;
        if (ch >= 'A' && ch <= 'X') return ch - 'A' + 10;
        return 0;
    }

    /// <summary>
    /// The opaque colour of a code of exactly 7 characters starting with "#": each channel is 16 × the value of its
    /// first character + the value of its second, divided by 255. Any other text logs "CreateColorError" and gives white.
    /// Letters beyond "f" are not refused: the codes come from authored texts.
    /// </summary>
    public static Color Create(string? val)
    {
        if (string.IsNullOrEmpty(val) || val[0] != '#' || val.Length != 7)
        {
            Log.Error("CreateColorError");
            return new Color(1f, 1f, 1f, 1f);
        }
        float Channel(int at) => (16 * getInt(val[at]) + getInt(val[at + 1])) / 255f;
        return new Color(Channel(1), Channel(3), Channel(5), 1f);
    }

    /// <summary>A colour from four channels of 0 to 255.</summary>
    public static Color Create(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
