using System.Text.Json;

namespace FruitCo.Game.Data;

/// <summary>
/// Reads typed fields out of a parsed data file and throws a <see cref="GameDataException"/> naming the
/// file, the field's path (such as "fruits[3].basePrice") and what is wrong, at the first fault.
/// Objects must hold exactly their known fields, so a misspelt name is caught rather than ignored.
/// </summary>
internal sealed class DataFileReader
{
    private readonly string _file;

    /// <summary>Creates a reader whose errors name <paramref name="file"/>.</summary>
    public DataFileReader(string file) => _file = file;

    /// <summary>Throws the data error for <paramref name="path"/>.</summary>
    public GameDataException Fault(string path, string problem) => new(_file, path, problem);

    /// <summary>Checks that <paramref name="element"/> is an object with exactly the <paramref name="fields"/>.</summary>
    public void ExpectObject(JsonElement element, string path, params string[] fields)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Fault(path, $"must be an object, not {Describe(element)}");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (Array.IndexOf(fields, property.Name) < 0) throw Fault(Join(path, property.Name), "is not a known field");
            if (!seen.Add(property.Name)) throw Fault(Join(path, property.Name), "appears twice");
        }
        foreach (var field in fields)
            if (!seen.Contains(field)) throw Fault(Join(path, field), "is missing");
    }

    /// <summary>The field <paramref name="name"/> of an object already checked by <see cref="ExpectObject"/>.</summary>
    public static JsonElement Field(JsonElement obj, string name) => obj.GetProperty(name);

    /// <summary>The elements of the array field <paramref name="name"/>; its length must be at least <paramref name="min"/> and at most <paramref name="max"/>.</summary>
    public JsonElement[] Entries(JsonElement obj, string path, string name, int min, int max = int.MaxValue)
    {
        var element = Field(obj, name);
        var at = Join(path, name);
        if (element.ValueKind != JsonValueKind.Array) throw Fault(at, $"must be an array, not {Describe(element)}");
        var items = element.EnumerateArray().ToArray();
        if (items.Length < min || items.Length > max)
        {
            var wanted = min == max ? $"exactly {min}" : max == int.MaxValue ? $"at least {min}" : $"{min} to {max}";
            throw Fault(at, $"must have {wanted} entries, not {items.Length}");
        }
        return items;
    }

    /// <summary>A text field; it must not be empty unless <paramref name="allowEmpty"/>.</summary>
    public string String(JsonElement obj, string path, string name, bool allowEmpty = false)
    {
        var element = Field(obj, name);
        var at = Join(path, name);
        if (element.ValueKind != JsonValueKind.String) throw Fault(at, $"must be a text, not {Describe(element)}");
        var value = element.GetString()!;
        if (!allowEmpty && value.Length == 0) throw Fault(at, "must not be empty");
        return value;
    }

    /// <summary>A true or false field.</summary>
    public bool Bool(JsonElement obj, string path, string name) => Bool(Field(obj, name), Join(path, name));

    /// <summary>A true or false value at <paramref name="path"/>.</summary>
    public bool Bool(JsonElement element, string path) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fault(path, $"must be true or false, not {Describe(element)}"),
    };

    /// <summary>A whole-number field from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public int Int(JsonElement obj, string path, string name, int min = int.MinValue, int max = int.MaxValue)
    {
        var element = Field(obj, name);
        var at = Join(path, name);
        if (element.ValueKind != JsonValueKind.Number) throw Fault(at, $"must be a whole number, not {Describe(element)}");
        if (!element.TryGetInt32(out var value)) throw Fault(at, $"must be a whole number that fits 32 bits, not {element.GetRawText()}");
        if (value < min || value > max) throw Fault(at, RangeProblem(value.ToString(System.Globalization.CultureInfo.InvariantCulture), min, max));
        return value;
    }

    /// <summary>A finite double field, at least <paramref name="min"/> (and above it when <paramref name="exclusiveMin"/>).</summary>
    public double Double(JsonElement obj, string path, string name, double min = double.MinValue, bool exclusiveMin = false)
    {
        var element = Field(obj, name);
        var at = Join(path, name);
        if (element.ValueKind != JsonValueKind.Number) throw Fault(at, $"must be a number, not {Describe(element)}");
        if (!element.TryGetDouble(out var value) || !double.IsFinite(value)) throw Fault(at, $"must be a finite number, not {element.GetRawText()}");
        if (exclusiveMin ? value <= min : value < min)
            throw Fault(at, exclusiveMin ? $"must be greater than {Show(min)}, not {element.GetRawText()}" : $"must not be below {Show(min)}, not {element.GetRawText()}");
        return value;
    }

    /// <summary>A field that must fit a single-precision float, at least <paramref name="min"/> (above it when <paramref name="exclusiveMin"/>).</summary>
    public float Float(JsonElement obj, string path, string name, double min = double.MinValue, bool exclusiveMin = false)
    {
        var value = Double(obj, path, name, min, exclusiveMin);
        var single = (float)value;
        if (!float.IsFinite(single)) throw Fault(Join(path, name), $"is too large for a single-precision number: {value}");
        return single;
    }

    /// <summary>The path of field <paramref name="name"/> under <paramref name="path"/>.</summary>
    public static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    /// <summary>The path of entry <paramref name="index"/> of the array at <paramref name="path"/>.</summary>
    public static string Index(string path, int index) => $"{path}[{index}]";

    private static string RangeProblem(string value, int min, int max)
    {
        if (max == int.MaxValue) return $"must not be below {min}, not {value}";
        if (min == int.MinValue) return $"must not be above {max}, not {value}";
        return $"must be from {min} to {max}, not {value}";
    }

    private static string Show(double v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the text \"{element.GetString()}\"",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => "null",
    };
}
