using Wyrmspin.Battle;
using Wyrmspin.Engine.Rendering;
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

/// <summary>What the screens about a single dragon have in common.</summary>
internal static class CardDetails
{
    private const int StageLayer = 14;

    private static readonly Color Shadowed = new(0.3f, 0.3f, 0.3f, 1);

    extension(NCardInstance card)
    {
        /// <summary>Takes over the server's record.</summary>
        public void Become(ItemData dragon)
        {
            card.PacketData.Reset(dragon);
            card.Init(card.PacketData);
        }

        public void MarkRewarded()
        {
            card.PacketData.isReceivedReward++;
            card.Init(card.PacketData);
        }

        /// <summary>The dragon as it would be, to be looked at and changed without touching the player's own.</summary>
        public NCardInstance CopyAt(int star, int level) => NCardInstance.Create(card.PacketData.CopyAt(star, level))!;
    }

    /// <summary>With runes of its own, so that its stats compare with the original's.</summary>
    public static ItemData CopyAt(this ItemData record, int star, int level) => new(record)
    {
        star = star,
        level = level,
        equipRuneType = record.equipRuneType,
        runeDatas = record.runeDatas?.ConvertAll(
            rune => new RuneData { Type = rune.Type, Level = rune.Level, Options = rune.Options?.ToArray() }),
    };

    /// <summary>Binds the data and redraws.</summary>
    public static void Show<TView, TData>(this BaseDataUI<TView, TData> view, TData? data) where TView : BaseDataUI<TView, TData>
    {
        view.Init(data);
        view.Refresh();
    }

    /// <summary>Shows the skills that the card's row lists, one to a cell, and hides the cells that are left.</summary>
    /// <param name="onChosen">Gets the position of a cell that is tapped.</param>
    public static void ShowSkillsOf(this List<SkillDataUI> cells, NCardInstance card, Action<int> onChosen)
    {
        var skills = card.AllCardSkillInsts
            .FindAll(skill => skill.DTData is { SkillType: not NSkillType.Base } row && card.DTData.SkillDatas.Contains(row));
        foreach (var (position, cell) in cells.Index())
        {
            cell.Entity.SetActive(position < skills.Count);
            cell.SetOnClickEvent((_, _) => onChosen(position));
            cell.Init(skills.ElementAtOrDefault(position));
            cell.Refresh();
        }
    }

    /// <summary>Describes a cell's skill, and in the view's first extra the star that opens it.</summary>
    public static void Explain(this SkillDataUI view, NCardInstance card, SkillDataUI cell, int position)
    {
        view.Extra<Label>(0).Text = card.DTData.GetNeedTierText(position);
        view.Show(cell.Data);
    }

    public static void ShowOnStage(this NPlayer unit, NCardInstance card, bool darkened = false) =>
        unit.BuildPlayer(card, battle: false, built =>
        {
            NUtil.SetLayer(built.Entity, StageLayer);
            if (!darkened)
                return;

            foreach (var renderer in built.Entity.GetAllBelow<MaterialRenderer>(includeInactive: true))
                renderer.Material?.Color *= Shadowed;
        });

    public static void Greet(this NPlayer unit) => unit.m_Ai?.AniState_Trigger("touch");
}
