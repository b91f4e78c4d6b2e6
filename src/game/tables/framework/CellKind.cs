/*
 * Turns the text of a table cell into a boxed value of a property's type. Of picks the conversion
 * for a type; TableColumn keeps it for its column and calls Convert on each row's cell. A text
 * that does not fit gives null, so that TableColumn can name the row and column in its error and
 * complete the message with Description.
 */
using System.Globalization;
using System.Numerics;

namespace Wyrmspin.Tables;

/// <summary>How a cell's text becomes a value. <paramref name="Convert"/> gives null for a text that does not fit.</summary>
internal sealed record CellKind(string Description, Func<string, object?> Convert)
{
    public static CellKind Of(Type type) => type switch
    {
        _ when type == typeof(string) => new("a text", text => text),
        _ when type == typeof(int) => new("a 32-bit whole number", Whole<int>),
        _ when type == typeof(long) => new("a 64-bit whole number", Whole<long>),
        _ when type == typeof(byte) => new("a whole number from 0 to 255", Whole<byte>),
        _ when type == typeof(float) => new("a decimal number", Fraction),
        { IsEnum: true } => new($"a member of {type.Name}", text => Member(type, text)),
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) => ListOf(type),
        _ => throw new NotSupportedException($"A table column cannot be of type {type}."),
    };

    /// <summary>
    /// A number outside the range of T is refused like any other misfit: "256" for a byte gives
    /// null.
    /// </summary>
    private static object? Whole<T>(string text) where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// The finite check refuses "NaN" and numbers too large for a float, which parse as infinity.
    /// </summary>
    private static object? Fraction(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    // The library would read "A,B" as two flags joined.
    private static object? Member(Type type, string text) =>
        !text.Contains(',') && Enum.TryParse(type, text, ignoreCase: false, out var member) ? member : null;

    private static CellKind ListOf(Type listType)
    {
        // Resolved once, so an unsupported entry type throws while the columns are built, before
        // any cell is read.
        var entry = Of(listType.GenericTypeArguments[0]);
        return new CellKind($"a list in which every entry is {entry.Description}", text =>
        {
            var list = (IList)Activator.CreateInstance(listType)!;
            foreach (var piece in text.Split(','))
            {
                // One bad entry refuses the whole cell, as in "3,x,5". An empty cell splits into
                // one empty piece, which a list of numbers refuses too.
                if (entry.Convert(piece) is not { } value)
                    return null;

                list.Add(value);
            }

            return list;
        });
    }
}
