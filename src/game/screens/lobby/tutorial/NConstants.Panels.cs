using Wyrmspin.Screens.Lobby;
using Wyrmspin.UI;

namespace Wyrmspin.Shell;

public sealed partial class NConstants
{
    public sealed partial class PanelStruct
    {
        public TutorialChangeAccountBtn TutorialChangeAccountBtn = null!;

        /// <summary>Invisible, over the whole screen: no tap gets through while a tutorial waits.</summary>
        public BasicUIPanel Tutorial_Block = null!;

        public TutorialGuide TutorialGuide = null!;
        public TutorialDialog TutorialDialog_Pigi = null!;
        public TutorialDialog TutorialDialog_Genie = null!;
        public TutorialNickName TutorialNickName = null!;
        public TutorialCutscene Tutorial_Cutscene = null!;
        public TutorialHideWaveBattlePanel TutorialHideWaveBattlePanel = null!;

        /// <summary>Asks the player to link the account, so that it outlives the device.</summary>
        public BasicUIPanel ConnectAccountPopup = null!;
    }
}
