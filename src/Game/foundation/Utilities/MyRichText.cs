using System.Text;

namespace MyClass;

/// <summary>
/// Splits a text with markup tags: plain characters go to <see cref="strBuf"/> as they come, the characters of each
/// tag from "&lt;" to its "&gt;" wait in <see cref="que"/> and are appended after the last character. Characters after
/// a tag's "&gt;" count as plain again. Nothing fills <see cref="groupBuf"/>, so every group index is 0.
/// </summary>
public class MyRichText
{
    /// <summary>The text split.</summary>
    public string str = "";

    /// <summary>The characters in their split order.</summary>
    public List<char> strBuf = new();

    /// <summary>The group index of each character of <see cref="strBuf"/>.</summary>
    public List<int> idxBuf = new();

    /// <summary>The groups (never filled).</summary>
    public List<string> groupBuf = new();

    /// <summary>A scratch builder.</summary>
    public StringBuilder sb = new();

    /// <summary>The tag characters waiting for the end of the text.</summary>
    public Queue<char> que = new();

    /// <summary>Stores <paramref name="val"/> and splits it at once.</summary>
    public MyRichText(string? val)
    {
        str = val ?? "";
        InitData();
    }

    /// <summary>Splits <see cref="str"/> into the buffers.</summary>
    public void InitData()
    {
        bool inTag = false;
        foreach (char ch in str)
        {
            if (inTag || ch == '<')
            {
                que.Enqueue(ch);
                inTag = ch != '>';
                continue;
            }
            Append(ch);
        }
        while (que.Count > 0) Append(que.Dequeue());
    }

    private void Append(char ch)
    {
        strBuf.Add(ch);
        idxBuf.Add(groupBuf.Count);
    }

    /// <summary>The next group: always the empty text.</summary>
    public string GetNext() => "";
}
