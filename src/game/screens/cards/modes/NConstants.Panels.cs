/*
 * Declares templates for the mode screens, among them those that SceneEnter_SubBattle
 * instantiates; the nullable one is tested there first, and its button opens nothing while null.
 */
using Wyrmspin.Screens.Cards;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    public sealed partial class PanelStruct
    {
        public GoldDungeonEnterPanel GoldDungeonEnterPanel = null!;
        public StoneDungeonEnterPanel StoneDungeonEnterPanel = null!;
        public Ticket_ExpeditionsEnterPanel? Ticket_ExpeditionsEnterPanel;
        public Ticket_ExpeditionStatusPanel Ticket_ExpeditionStatusPanel = null!;
        public Ticket_ArenaPanel Ticket_ArenaPanel = null!;
    }
}
