/*
 * Groups compile-time constants by subject in nested classes. Their values are copied into the
 * code that uses them, so every assembly that reads one must be rebuilt after a change.
 */
namespace Wyrmspin.Shell;

/// <summary>The client's own fixed values. What designers tune lies in the constant table.</summary>
public static class Data_Constant
{
    /// <summary>
    /// As a constant it settles any branch on it at compile time.
    /// </summary>
    public const bool USE_ASYNC_SCENE_LOAD = true;

    public static class ClientVersion
    {
        public const ulong CODE_VERSION = 110001;
    }

    public static class CommunicationContract
    {
        public const ushort TRYSEND_MAX = 3;
        public const double SEND_WAIT_SEC = 1.0;
        public const float SERVER_WAIT_SEC = 60;
    }

    /// <summary>The battle's time scales.</summary>
    public static class GameSetting
    {
        public const float DefAcceleration = 1.05f;
        public const float Acceleration = 1.45f;
        public const float AddUltiAcceleration = 2.5f;
        public const float SkillMonopolyTime = 0.75f;
        /// <summary>
        /// At this scale one second of game time lasts 3.125 real seconds.
        /// </summary>
        public const float MonopolyTimeScale = 0.32f;
    }

    public static class SkillDefine
    {
        public const ushort MAX_SKILL_LEVEL = 1;
    }
}
