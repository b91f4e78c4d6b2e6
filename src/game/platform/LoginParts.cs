/*
 * Gives the login code the types it calls. The analytics, attribution, ad and sanction methods
 * have empty bodies, so calling them changes nothing; only EnterLobby acts, by loading the lobby
 * scene.
 */
using Wyrmspin.Net;
using Wyrmspin.Platform;

// TODO: the title screen and the services that the login calls.
namespace Wyrmspin.Platform
{
    public static class Analytics
    {
        public static void LogEvent(string name) { }

        public static void LogLogin() { }

        public static void LogLevelUp(int level) { }
    }

    public static class Attribution
    {
        public static void LogEvent(string name) { }
    }

    public sealed class ADManager
    {
        public static ADManager Instance { get; } = new();

        public void SetUserID(string key) { }
    }

    public sealed class SanctionPanel : UI.BasicUIPanel
    {
        /// <summary>
        /// Nothing in this class assigns it, so readers must allow for null.
        /// </summary>
        public static SanctionPanel? Instance;

        public void Init(PacketDatas.GetSanctionRecv sanction) { }
    }
}

namespace Wyrmspin.Shell
{
    public sealed class TitleManager : Component
    {
        public static TitleManager? sm_Instance;

        public Label? m_Info;
        public Slider? progressBar;

        public void EnterLobby() => Scenes.Load(SceneNumber.Lobby);
    }

    public sealed partial class NConstants
    {
        public sealed partial class PanelStruct
        {
            /// <summary>
            /// The null! only quiets the compiler; the reference has to be assigned before a panel
            /// is made from it.
            /// </summary>
            public SanctionPanel SanctionPanel_ = null!;
        }
    }
}
