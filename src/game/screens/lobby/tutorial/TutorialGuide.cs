using Wyrmspin.Screens.Cards;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using StepType = Wyrmspin.Screens.Lobby.Tutorial.StepType;

namespace Wyrmspin.Screens.Lobby;

/// <summary>
/// Points at a control with a frame, an arrow and a line of text, and takes every other tap. It finds its target by tag and
/// follows it each fixed step, so a target that appears late is found when it does.
/// </summary>
public sealed class TutorialGuide : BasicUIPanel
{
    /// <summary>The room between the frame and the arrow, and between the arrow and the text.</summary>
    private const float Gap = 6;

    /// <summary>How far a card of the deck's list is scrolled below the top of its view.</summary>
    private const float CardListMargin = 90;

    /// <summary>The background that takes the taps beside the target. It waits with the rest while there is no target, so that the
    /// player can still bring the target about, such as by closing what covers the lobby.</summary>
    [Authored] public Entity board = null!;

    [Authored] public Entity hilighterRect = null!;
    [Authored] public Entity upArrowRect = null!, upDialogRect = null!;
    [Authored] public DTStringText upText = null!;
    [Authored] public Entity downArrowRect = null!, downDialogRect = null!;
    [Authored] public DTStringText dowText = null!;

    [Authored] public OverButton OverButton = null!;

    private bool worked;

    public Tutorial? parent { get; private set; }

    public Tutorial.Step curStep { get; private set; } = null!;

    public Entity? target { get; private set; }

    private bool IsUpper => curStep.values is [_, 1, ..];

    /// <summary>
    /// How much further from its arrow the text stands, when the step gives a third number: clear of what the screen shows
    /// beside its target, such as the figures that a button changes.
    /// </summary>
    private float TextOffset => curStep.values is [_, _, var offset, ..] ? offset : 0;

    public void Init(Tutorial parent, Tutorial.Step curStep)
    {
        (this.parent, this.curStep) = (parent, curStep);
        target = FindTarget();
        if (target is not null)
            Lay(target);
        else
            ShowLayout(false);
    }

    public void NextStep()
    {
        if (worked)
            return;

        worked = true;
        ClosePanel();
    }

    /// <summary>A tap beside the target, which ends only a step that merely shows something.</summary>
    public void OnClick_Bord()
    {
        if (curStep.Action == StepType.Highlight)
            NextStep();
    }

    protected override void OnFixedStep()
    {
        if (!target.Exists() || !target.ActiveInScene)
            target = FindTarget();

        // With or without a target: the tap that removes the target may come while the pointer closes.
        base.OnFixedStep();
        if (!this.Exists() || worked)
            return;

        if (target is null)
            ShowLayout(false);
        else
            Lay(target);
    }

    protected override void OnDestroyed()
    {
        if (parent.Exists() && !Scenes.IsEnding)
            parent.RunNextStep();
        base.OnDestroyed();
    }

    private Entity? FindTarget()
    {
        if (curStep.Action == StepType.QuestTargetClickGuide)
            return BringIntoView(parent?.QuestTarget.IfExists() is { ActiveInScene: true } questTarget ? questTarget : null);

        if (curStep.values is [var index, ..])
            return Scenes.FindAllTagged(curStep.Tag) is var all && index >= 0 && index < all.Count ? all[index] : null;
        return Scenes.FindTagged(curStep.Tag);
    }

    private static Entity? BringIntoView(Entity? card)
    {
        if (card is null || CardFormationPanel.Instance.IfExists() is not { } formation
            || !formation.cardInventory.ActivedUIList.Exists(cell => cell.Entity == card)
            || card.GetAbove<ScrollView>() is not { Content: { } content })
        {
            return card;
        }

        content.LocalPosition = content.LocalPosition with { Y = -CardListMargin - card.LocalPosition.Y };
        return card;
    }

    private void Lay(Entity target)
    {
        var room = Entity.Box;
        var world = target.Box.WorldRect;
        var min = Entity.ToLocal(world.Min.WithZ(0)).XY + room.Size * room.Pivot;
        var max = Entity.ToLocal(world.Max.WithZ(0)).XY + room.Size * room.Pivot;
        var hole = Rect.Between(min, max);

        Place(hilighterRect, new Vec2(0.5f, 0.5f), hole.Centre, hole.Size);
        board.SetActive(true);
        hilighterRect.SetActive(true);
        OverButton.Entity.SetActive(true);
        bool isUpper = IsUpper;
        var (arrow, dialog, text) = isUpper ? (upArrowRect, upDialogRect, upText) : (downArrowRect, downDialogRect, dowText);
        (isUpper ? downArrowRect : upArrowRect).SetActive(false);
        (isUpper ? downDialogRect : upDialogRect).SetActive(false);
        arrow.SetActive(true);

        // The upper layout hangs below the target, its arrow pointing up at it; the lower one stands above it.
        float side = isUpper ? -1 : 1;
        float edge = isUpper ? hole.Min.Y - Gap : hole.Max.Y + Gap;
        var pivot = new Vec2(0.5f, isUpper ? 1 : 0);
        Place(arrow, pivot, new Vec2(hole.Centre.X, edge), arrow.Box.Size);

        float half = dialog.Box.Size.X / 2 + Gap;
        float x = Math.Clamp(hole.Centre.X, half, Math.Max(half, room.Size.X - half));
        float y = Math.Clamp(
            edge + side * (arrow.Box.Size.Y + Gap + TextOffset), dialog.Box.Size.Y, room.Size.Y - dialog.Box.Size.Y);
        Place(dialog, pivot, new Vec2(x, y), dialog.Box.Size);
        dialog.SetActive(curStep.StingID != 0);
        if (curStep.StingID != 0 && text.IntId != curStep.StingID)
            text.Init(curStep.StingID);
        Forward(target);
    }

    // A tap on the frame presses the target too, for the steps that lead the player through a control.
    private void Forward(Entity target)
    {
        if (curStep.Action is not (StepType.ClickGuide or StepType.QuestTargetClickGuide))
            return;

        if (target.Get<Toggle>() is { } toggle)
            OverButton.baseToggle = toggle;
        if (target.Get<Button>() is { } button)
            OverButton.baseButton = button;
    }

    private void ShowLayout(bool shown)
    {
        foreach (var part in (Entity[])[board, hilighterRect, upArrowRect, upDialogRect, downArrowRect, downDialogRect, OverButton.Entity])
            part.SetActive(shown);
    }

    /// <summary>Puts a part at a point of the screen, counted from the bottom left.</summary>
    private static void Place(Entity part, Vec2 pivot, Vec2 at, Vec2 size) =>
        part.Box.Set(Vec2.Zero, Vec2.Zero, pivot, at, size);
}
