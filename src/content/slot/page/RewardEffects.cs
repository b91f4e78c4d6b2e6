/*
 * Builds the templates that show a spin's win: showers of sprites, for some wins a headline, and a
 * sound and a lifetime. Build makes one for each SpinOutcome, in the order of the enum's values,
 * and the page keeps the list. Effect looks up a Style and passes one clip to Burst and
 * AddHeadline, which add both the children and their motion to it. Finish then gives that clip to
 * an animator. Twinkle and SymbolBurst take the same path without a Style.
 */
using Wyrmspin.Content.Sound;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;
using Wyrmspin.Slot;

namespace Wyrmspin.Content.Slot;

/// <summary>
/// What a spin's win looks like. The lobby takes no clicks while one lives, so none lasts over a second; each outlives the moment
/// at which the reward cell credits its coins.
/// </summary>
internal static class RewardEffects
{
    /// <summary>
    /// Finish also uses these seconds as lifetimes, so Short has to stay above the 0.45 at which
    /// the reward cell credits its coins.
    /// </summary>
    private const float Short = 0.8f, Long = 1;

    /// <summary>Twelve hidden templates, by result code.</summary>
    public static List<Entity> Build(Entity page) => [.. Enum.GetValues<SpinOutcome>().Select(outcome => Effect(page, outcome))];

    /// <summary>A hidden template of a small burst of sparkles.</summary>
    public static Entity Twinkle(Entity parent, AudioClip sound)
    {
        // It needs no size, as a Shower draws around the centre of its box.
        var effect = parent.AddChild("Twinkle").Sized(0).Hidden();
        var clip = new Clip(Short);
        Burst(effect, clip, new Shower { Sprite = Sprites.Piece("sparkle"), Count = 12, Reach = new Vec2(60, 44) });
        return Finish(effect, clip, sound);
    }

    /// <summary>A template of an event's symbols bursting out of the reels; the headline comes with the result code.</summary>
    public static Entity SymbolBurst(string symbol)
    {
        // This template has no parent and is not hidden, unlike the others, so placing it is left
        // to the caller.
        var effect = new Entity($"{symbol}Match").Fill();
        var clip = new Clip(Long);
        Burst(effect, clip, new Shower
        {
            Sprite = Sprites.Icon($"gui/event/{symbol}"),
            Count = 9,
            PieceSize = 52,
            Reach = new Vec2(230, 150),
        }).CentredOn(SlotArt.WindowCentre);
        return Finish(effect, clip, GameSounds.ChargeWin);
    }

    private static Entity Effect(Entity page, SpinOutcome outcome)
    {
        var style = StyleOf(outcome);
        var effect = Kit.Group(page, $"Win{outcome}").Hidden();
        var clip = new Clip(style.Headline is null ? Short : Long);
        // More pieces spread wider, from half the full oval at none to all of it at 24. Four coins
        // give 0.58 of it, about 169 by 79, and a jackpot's 56 go no further than 24 do.
        var reach = new Vec2(290, 135) * (0.5f + 0.5f * MathF.Min(style.Count / 24f, 1));
        // The division drops the remainder: nine coins get 6 + 4 = 10 sparkles, and a style
        // without pieces still gets six.
        var sparkles = new Shower { Sprite = Sprites.Piece("sparkle"), Count = 6 + style.Count / 2, Reach = reach * 1.15f };
        Burst(effect, clip, sparkles).Tinted(style.Light).CentredOn(SlotArt.WindowCentre);
        // A count of zero draws no pieces. A Shower measures its goal from its own middle, hence
        // the subtraction; a null goal stays null through it, and those pieces fade instead of
        // flying.
        Burst(effect, clip, new Shower
        {
            Sprite = Sprites.Icon(style.Piece),
            Count = style.Count,
            PieceSize = 46,
            Reach = reach,
            Goal = style.Goal - SlotArt.WindowCentre,
            Flips = outcome.PaysCoins,
        }).CentredOn(SlotArt.WindowCentre);
        // A goal rules out the emblem: ThreeCoins flies to the counter and shows just its word
        // over the rays, while Plunder has no goal and shows its daggers.
        if (style.Headline is { } headline)
            AddHeadline(effect, clip, headline, style.Light, emblem: style.Goal is null ? style.Piece : null);

        return Finish(effect, clip, style.Sound);
    }

    /// <summary>
    /// The last arm takes each outcome not named above it. It has no pieces, so its goal serves
    /// only to keep the emblem out.
    /// </summary>
    private static Style StyleOf(SpinOutcome outcome) => outcome switch
    {
        SpinOutcome.Plunder => new("daggers", 0, GameSounds.PlunderCall, Palette.Red, Text.SlotPlunder),
        SpinOutcome.RaidTickets =>
            new("item_1008", 10, GameSounds.ChargeWin, Palette.Green, Text.SlotExpedition, SlotArt.PlaqueCentre),
        SpinOutcome.NormalChest => new("chest_wood", 0, GameSounds.BigWin, Palette.Gold, Text.SlotTreasure),
        SpinOutcome.Spins => new("bolt", 16, GameSounds.ChargeWin, Palette.Blue, Text.SlotFreeSpins, SlotArt.SpinGauge),
        SpinOutcome.OneCoin => Coins(4, GameSounds.SmallWin),
        SpinOutcome.TwoCoins => Coins(9, GameSounds.SmallWin),
        SpinOutcome.ThreeCoins => Coins(24, GameSounds.BigWin, Text.SlotBigWin),
        SpinOutcome.OneBundle => Coins(8, GameSounds.SmallWin),
        SpinOutcome.TwoBundles => Coins(18, GameSounds.BigWin),
        SpinOutcome.ThreeBundles => Coins(56, GameSounds.Jackpot, Text.SlotJackpot),
        SpinOutcome.UpgradeChest => new("chest_gold", 0, GameSounds.Jackpot, Palette.Gold, Text.SlotTreasure),
        // The running event's own effect brings its symbols.
        _ => new("star_gold", 0, GameSounds.BigWin, Palette.Gold, Text.SlotEvent, SlotArt.WindowCentre),
    };

    private static Style Coins(int count, AudioClip sound, int? headline = null) =>
        new("coin", count, sound, Palette.Gold, headline, SlotArt.CoinCounter);

    /// <summary>A word over rays. A win that the reward cell does not show has its emblem in the cell's place.</summary>
    private static void AddHeadline(Entity effect, Clip clip, int word, Color light, string? emblem)
    {
        var headline = effect.AddChild("Headline").Sized(480, 80).CentredOn(SlotArt.PlaqueCentre + new Vec2(0, 74));
        var group = headline.Add<GraphicGroup>();
        Kit.Rays(headline, light with { A = 0.6f }, 260);
        // The headline sits 74 above the plaque's centre, so 80 down puts the emblem 6 below that
        // centre.
        if (emblem is not null)
            Kit.Icon(headline, emblem, 104).Centred(y: -80);

        Kit.Label(headline, word, TextStyle.Display with { Size = 56, Color = light }).Fill().Wrap = false;
        // The swing shrinks with the square of the time left. The alpha is one until t reaches
        // 0.85 and then falls to zero, passing 0.5 at 0.925.
        clip.Scale(headline.Name, t => SlotArt.Spring(t * 4))
            .Turn(headline.Name, t => new Vec3(0, 0, 5 * MathF.Sin(t * 16) * (1 - t) * (1 - t)))
            .Drive(headline.Name, (entity, t) => entity.Get<GraphicGroup>()!.Alpha = Maths.InverseLerp(1, 0.85f, t));
        // Keeps the headline from flashing up before the clip first poses it.
        group.Alpha = 0;
    }

    private static Shower Burst(Entity effect, Clip clip, Shower shower)
    {
        // The clip finds its target by this name, so each burst in an effect needs its own: the
        // child count gives Burst 0, then Burst 1. The lambda uses the entity it is handed and
        // captures no shower, so the clip is not tied to the one built here.
        string name = $"Burst {effect.Children.Count}";
        clip.Drive(name, (entity, t) => entity.Get<Shower>()!.Progress = t);
        return effect.AddChild(name).Sized(0).Add(shower);
    }

    /// <summary>
    /// The sound waits for the effect to be enabled, so a hidden template stays silent. The
    /// lifetime equals the clip's length, so a longer clip needs no other change.
    /// </summary>
    private static Entity Finish(Entity effect, Clip clip, AudioClip sound)
    {
        effect.Add(new Animator { Controller = AnimatorController.Of(clip) });
        effect.Add(new NPlaySound { trigger = NPlaySound.Trigger.Enable, audioClipRandom = [sound] });
        effect.Add(new NDestory { m_LifeTime = clip.Length });
        return effect;
    }

    private sealed record Style(string Piece, int Count, AudioClip Sound, Color Light, int? Headline = null, Vec2? Goal = null);
}
