namespace Wyrmspin.Screens.Lobby;

/// <summary>The list of daily and main quests.</summary>
public sealed class QuestPanel : Component
{
    public static QuestPanel? Instance { get; private set; }

    // TODO: list the quests and take claims.
    public void Refresh(bool dailyOnly) { }

    public void ResetDailyQuest() => Refresh(dailyOnly: true);

    protected override void OnCreated() => Instance = this;
}
