namespace Wyrmspin.Content.Battle.Dragons;

/// <summary>Idling dragons in a box of the UI.</summary>
public static class DragonGroup
{
    /// <summary>The dragons of the title screen.</summary>
    public static readonly string[] Mascots = ["cinder", "shade", "drizzle"];

    /// <summary>
    /// The three of the title screen, for a box of about 540 x 380 whose bottom lies 40 below the first one's feet.
    /// </summary>
    public static ModelView AddMascots(Entity box) => Add(box, Mascots);

    /// <summary>
    /// The first dragon stands in front, and the others by turns to its left and right, each pair further back.
    /// </summary>
    public static ModelView Add(Entity box, params string[] names)
    {
        var view = ModelView.AddTo(box, height: 3.2f);
        foreach (var (number, name) in names.Index())
        {
            int rank = (number + 1) / 2, side = number % 2 == 0 ? 1 : -1;
            var spot = view.AddSpot(name, x: side * rank * 1.5f, depth: rank * 1.7f, turn: rank == 0 ? 14 : side * 24);
            ModelView.Show(Roster.Named(name).ScreenModelPath, spot);
        }

        return view;
    }
}
