using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.Util;

namespace Wyrmspin.Playtest.Checks;

/// <summary>The game plays on without these assets, with a wooden chest or an empty page in their place.</summary>
internal static class ChestChecks
{
    public static IEnumerable<string> ModelsExist() =>
        from chest in CDT_ChestManager.Instance.Rows
        let model = chest.GetModelPrefab()
        where model?.Get<SyncTransform>() is null || model.GetBelow<ChestLid>(includeInactive: true) is null
        select $"chest {chest.Id} has no model \"{chest.ArtResourceModel}\" with a lid and a follower";

    public static IEnumerable<string> WorldTilesExist() =>
        from stage in CDT_CampaignManager.Instance.Rows
        where stage.GetUIPrefab() is null
        select $"stage {stage.Id} has no world tile \"{stage.WorldIcon}\"";
}
