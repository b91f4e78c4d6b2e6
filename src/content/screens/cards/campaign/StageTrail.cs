using Wyrmspin.Content.UI;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Content.Screens.Cards;

/// <summary>
/// The stages of the world in view as stones on a path, with the player's flag on its own. After a won boss the flag hops there
/// from the stone before. It also dresses the panel for the occasion.
/// </summary>
internal sealed class StageTrail : Component
{
    private const float Length = 452;
    private const float HopStart = 0.5f, HopSeconds = 0.5f, HopHeight = 34;

    [Authored] public WaveCampaignInfoPanel Panel = null!;
    [Authored] public Stone StoneTemplate = null!;

    /// <summary>The parent of the marks of the player's stage.</summary>
    [Authored] public Entity Marks = null!;

    [Authored] public Entity Lock = null!;
    [Authored] public Entity Previous = null!;
    [Authored] public Entity Next = null!;
    [Authored] public Entity StageReached = null!;
    [Authored] public Entity WorldReached = null!;

    private readonly List<Stone> stones = [];
    private (int World, int Stage) shown;
    private int stageCount;
    private float secondsOpen;

    private int Page => Panel.worldDataUIList.FindIndex(page => page.Data!.World == shown.World);

    public void Turn(int pages) => Panel.worldScroll.MoveToTargetIndex(Page + pages);

    protected override void OnEnabled() => secondsOpen = 0;

    protected override void OnLateFrame()
    {
        if (Panel.worldSelectionInfo.Data is not { } world || Panel.stageSelectionInfo.Data is not { } stage)
            return;

        if (shown != (world.World, stage.Id))
            Lay(world.World, stage);

        // The last boss beaten again, or for the first time, leaves the player on the last stage: there is no stage to hop to.
        bool hasAdvanced = Panel.displayType == WaveCampaignInfoPanel.DisplayType.StageUp && world.World == stage.World
            && !NUserManager.sm_Instance.CampaignWaveData.IsComplete;
        StageReached.SetActive(hasAdvanced && stage.Stage > 1);
        WorldReached.SetActive(hasAdvanced && stage.Stage == 1);

        secondsOpen += Time.UnscaledDelta;
        float hop = hasAdvanced ? Maths.Clamp01((secondsOpen - HopStart) / HopSeconds) : 1;
        Panel.curStageObject.Box.AnchoredPosition = new Vec2(PlaceOf(stage.Stage - 1 + hop), 4 * hop * (1 - hop) * HopHeight);
    }

    private float PlaceOf(float stage) => ((stage - 1) / Math.Max(stageCount - 1, 1) - 0.5f) * Length;

    private void Lay(int world, DT_Campaign_Info current)
    {
        shown = (world, current.Id);
        var stages = CDT_CampaignManager.Instance.Rows.Where(row => row.World == world).ToList();
        stageCount = stages.Count;
        while (stones.Count < stageCount)
            stones.Add(StoneTemplate.Copy(StoneTemplate.Entity.Parent));

        // After the last boss the player stays on the last stage, which is then as done as the ones before it: the flag stands
        // over its star, and no stone reads as a boss still to beat.
        int done = NUserManager.sm_Instance.CampaignWaveData.IsComplete ? 1 : 0;
        foreach (var (index, stone) in stones.Index())
        {
            stone.Entity.SetActive(index < stageCount);
            if (index < stageCount)
                stone.Centred(PlaceOf(index + 1)).Show(stages[index].Stage, stages[index].Id - current.Id - done);
        }

        Marks.SetActive(world == current.World);
        Lock.SetActive(world > current.World);
        Previous.SetActive(Page > 0);
        Next.SetActive(Page < Panel.worldDataUIList.Count - 1);
    }

    internal sealed class Stone : Component
    {
        [Authored] public Entity Cleared = null!;
        [Authored] public Entity Current = null!;
        [Authored] public Label Number = null!;

        /// <param name="ahead">How many stages it lies beyond the player's.</param>
        public void Show(int number, int ahead)
        {
            Number.Text = $"{number}";
            Cleared.SetActive(ahead < 0);
            Current.SetActive(ahead == 0);
        }
    }
}
