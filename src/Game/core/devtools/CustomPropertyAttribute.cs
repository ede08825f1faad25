using Engine;

/// <summary>
/// Describes how an editor would show a component field (label, header, range, and the fields whose values decide
/// whether it shows). This app has no editor: nothing reads it, and it changes nothing at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class CustomPropertyAttribute : Attribute
{
    /// <summary>A number range.</summary>
    public readonly struct Range
    {
        /// <summary>The smallest value.</summary>
        public readonly float min;

        /// <summary>The largest value.</summary>
        public readonly float max;

        /// <summary>A range from <paramref name="min"/> to <paramref name="max"/>.</summary>
        public Range(float min, float max)
        {
            this.min = min;
            this.max = max;
        }
    }

    /// <summary>The field's label.</summary>
    public string label = "";

    /// <summary>A header above the field.</summary>
    public string header = "";

    /// <summary>The header's height.</summary>
    public float headerHeight = 20f;

    /// <summary>The header's style.</summary>
    public string headerStyle = "bold";

    /// <summary>The field the attribute targets.</summary>
    public string targetName = "";

    /// <summary>A change marks the component changed.</summary>
    public bool isDirty;

    /// <summary>The field whose value decides whether this one shows.</summary>
    public string sourceField = "";

    /// <summary>The fields whose values decide whether this one shows.</summary>
    public string[] sourceFields = Array.Empty<string>();

    /// <summary>The value compared with.</summary>
    public object? compareValue;

    /// <summary>The values compared with.</summary>
    public object?[] compareValues = Array.Empty<object?>();

    /// <summary>The fields and values are taken in pairs.</summary>
    public bool useKeyValuePair;

    /// <summary>The field is hidden.</summary>
    public bool hideInInspector;

    /// <summary>The comparison is inverted.</summary>
    public bool inverse;

    /// <summary>Any match shows the field (otherwise all must match).</summary>
    public bool useOrLogic = true;

    /// <summary>Any pair match shows the field (otherwise all must match).</summary>
    public bool useOrLogic2 = true;

    /// <summary>The field always shows.</summary>
    public bool forceShow;

    /// <summary>The number range.</summary>
    public Range range;

    /// <summary>A field with a label, range, header and style, always shown.</summary>
    public CustomPropertyAttribute(string targetName, string label = "", float min = 0f, float max = 0f, string header = "", string headerStyle = "bold")
    {
        this.targetName = targetName;
        this.label = label;
        range = new Range(min, max);
        this.header = header;
        this.headerStyle = headerStyle;
        forceShow = true;
    }

    /// <summary>The same, hidden or not.</summary>
    public CustomPropertyAttribute(string targetName, bool hideInInspector, string label = "", float min = 0f, float max = 0f, string header = "")
        : this(targetName, label, min, max, header) => this.hideInInspector = hideInInspector;

    /// <summary>Shown when <paramref name="sourceField"/> equals <paramref name="compareValue"/>.</summary>
    public CustomPropertyAttribute(string label, string sourceField, object? compareValue, bool inverse = false)
    {
        this.label = label;
        this.sourceField = sourceField;
        this.compareValue = compareValue;
        this.inverse = inverse;
    }

    /// <summary>Shown when the fields equal <paramref name="compareValue"/> (any of them with <paramref name="useOrLogic"/>).</summary>
    public CustomPropertyAttribute(string label, string[] sourceFields, object? compareValue, bool useOrLogic)
    {
        this.label = label;
        this.sourceFields = sourceFields;
        this.compareValue = compareValue;
        this.useOrLogic = useOrLogic;
    }

    /// <summary>Shown when <paramref name="sourceField"/> equals one of the values (any with <paramref name="useOrLogic"/>).</summary>
    public CustomPropertyAttribute(string label, string sourceField, object?[] compareValues, bool useOrLogic)
    {
        this.label = label;
        this.sourceField = sourceField;
        this.compareValues = compareValues;
        this.useOrLogic = useOrLogic;
    }

    /// <summary>Shown by pairs of field and value, given in turn.</summary>
    public CustomPropertyAttribute(string label, bool useOrLogic, bool useOrLogic2, params object?[] pairs)
    {
        this.label = label;
        useKeyValuePair = true;
        this.useOrLogic = useOrLogic;
        this.useOrLogic2 = useOrLogic2;
        sourceFields = pairs.Where((_, i) => i % 2 == 0).Select(p => p?.ToString() ?? "").ToArray();
        compareValues = pairs.Where((_, i) => i % 2 == 1).ToArray();
    }

    /// <summary>Shown by pairs of field and value, given as two arrays.</summary>
    public CustomPropertyAttribute(string label, string[] sourceFields, object?[] compareValues, bool useOrLogic, bool useOrLogic2)
    {
        this.label = label;
        useKeyValuePair = true;
        this.sourceFields = sourceFields;
        this.compareValues = compareValues;
        this.useOrLogic = useOrLogic;
        this.useOrLogic2 = useOrLogic2;
    }
}

/// <summary>A sample of the attribute's use.</summary>
public sealed class CustomPropertyExample : Behaviour
{
    /// <summary>Shows the other fields.</summary>
    [CustomProperty("Show", "isShow")]
    public bool isShow = true;

    private float f;

    /// <summary>A number whose setter logs it.</summary>
    public float F
    {
        get => f;
        set
        {
            f = value;
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "set F:{0}", value));
        }
    }

    /// <summary>A sample number.</summary>
    [CustomProperty("i1", "isShow", true)]
    public int i1 = 1;

    /// <summary>A sample number shown with <see cref="i1"/>.</summary>
    [CustomProperty("i2", "showi2", true)]
    public int i2;

    /// <summary>The number that decides whether <see cref="i2"/> shows.</summary>
    public int showi2 => i1;
}
