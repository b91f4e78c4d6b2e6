namespace Wyrmspin.Content.UI;

/// <summary>
/// What a label says: a string id (see <see cref="Text"/>), which follows the language, or a literal text for a label that code
/// writes.
/// </summary>
public readonly record struct Wording(int? Id, string? Literal)
{
    public static implicit operator Wording(int id) => new(id, null);

    public static implicit operator Wording(string literal) => new(null, literal);
}
