namespace Wyrmspin.Playtest.Playing;

/// <summary>
/// What a player can see and reach just now. A name may be a path such as "MailPanel/btn_close": the entity's own name, after
/// those of any of its ancestors in order.
/// </summary>
public static class Sight
{
    // The middle first. The others find what is left of a control that is partly covered or scrolled out.
    private static readonly Vec2[] Aims =
        [new(0.5f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.15f, 0.5f), new(0.85f, 0.5f)];

    /// <summary>The active entities of that name, in hierarchy order.</summary>
    public static List<Entity> All(string name)
    {
        string[] path = name.Split('/');
        return [.. Scenes.ActiveEntities.Where(entity => entity.Name == path[^1] && HasAncestors(entity, path.AsSpan(..^1)))];
    }

    public static bool Shows(string name) => All(name).Count > 0;

    /// <summary>The labels with text that lie on the screen and are not faded out, covered or not.</summary>
    public static List<Label> Labels() =>
        [.. Scenes.ActiveEntities.Select(entity => entity.Get<Label>()).OfType<Label>().Where(IsShown)];

    public static bool Reads(string text) => Labels().Exists(label => label.Text.Contains(text));

    /// <summary>The text of the first label on or below the first entity of that name.</summary>
    public static string TextOf(string name) =>
        All(name).FirstOrDefault()?.GetBelow<Label>()?.Text ?? throw new PlaytestFailure($"No label shows at \"{name}\".");

    /// <summary>A point at which the pointer lands on the entity or below it.</summary>
    public static Vec2? PointOn(Entity entity) => !entity.HasBox ? null : Aims
        .Select(aim => entity.Box.WorldRect.Min + entity.Box.WorldRect.Size * aim)
        .Where(point => Screen.SafeArea.Contains(point) && Pointer.HitTest(point)?.Entity.IsWithin(entity) == true)
        .Cast<Vec2?>().FirstOrDefault();

    /// <summary>Whether the entity lies in a list, which the wheel moves.</summary>
    public static bool LiesInAList(Entity entity) => entity.Parent?.GetAbove<ScrollView>() is not null;

    /// <summary>Whether an item of a list lies within the list's view, where the wheel brings it.</summary>
    public static bool IsInItsList(Entity item) => item.Parent?.GetAbove<ScrollView>() is { } list
        && list.View.WorldRect.Contains(item.Box.WorldRect.Centre);

    /// <summary>Why a press would not work on the entity; none when it would.</summary>
    public static string? Obstacle(Entity entity)
    {
        if (!entity.ActiveInScene)
            return $"{entity} is hidden.";
        if (entity.Get<Control>() is { CanBeUsed: false })
            return $"{entity} is switched off.";
        if (PointOn(entity) is not null)
            return null;

        var middle = entity.HasBox ? entity.Box.WorldRect.Centre : entity.Position.XY;
        return !Screen.SafeArea.Contains(middle) ? $"{entity} lies outside the screen, at {middle}."
            : Pointer.HitTest(middle) is { } cover ? $"a press on {entity} lands on {cover.Entity}."
            : $"a press on {entity} lands on nothing.";
    }

    private static bool HasAncestors(Entity entity, ReadOnlySpan<string> names) => names.IsEmpty
        || (entity.Parent is { } parent && HasAncestors(parent, parent.Name == names[^1] ? names[..^1] : names));

    private static bool IsShown(Label label)
    {
        for (var entity = label.Entity; entity is not null; entity = entity.Parent)
        {
            if (entity.Get<GraphicGroup>() is { IsRunning: true, Alpha: <= 0 })
                return false;
        }

        var area = label.Entity.Box.WorldRect;
        return label is { IsRunning: true, Text.Length: > 0, Color.A: > 0 }
            && Vec2.LessThanAll(area.Min, Screen.Size) && Vec2.GreaterThanAll(area.Max, Vec2.Zero);
    }
}
