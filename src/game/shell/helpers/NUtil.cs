using System.Globalization;
using Wyrmspin.Net;
using Wyrmspin.Tables;

namespace Wyrmspin.Shell;

/// <summary>Small routines that the whole game shares: number and time texts, chances, and frame time.</summary>
public static partial class NUtil
{
    private const int ChanceSteps = 32767;

    /// <summary>A duration as a clock shows it: "12:07", "3H:5M", "2D:3H:5M".</summary>
    public static string GetTimeSimpleString(TimeSpan timeSpan) => timeSpan switch
    {
        { Ticks: <= 0 } => "00:00",
        { TotalHours: < 1 } => $"{timeSpan.Minutes:D2}:{timeSpan.Seconds:D2}",
        { TotalDays: < 1 } => $"{timeSpan.Hours}H:{timeSpan.Minutes}M",
        _ => $"{timeSpan.Days}D:{timeSpan.Hours}H:{timeSpan.Minutes}M",
    };

    /// <summary>Type 1 is the time of day alone; any other adds month and day in the current language's way.</summary>
    public static string GetDateTimeString(DateTime dateTime, int string_type = 0) => string_type == 1
        ? $"{dateTime.Hour:D2}:{dateTime.Minute:D2}"
        : CDT_StringManager.Instance.GetInfoByStringID("Fomat_Time_D_H_M")!
            .GetString4($"{dateTime.Month:D2}", $"{dateTime.Day:D2}", $"{dateTime.Hour:D2}", $"{dateTime.Minute:D2}");

    public static string GetMoneyString(double num) => $"{num:#,0}";

    public static string GetMoneyString(string num) =>
        GetMoneyString(double.Parse(num, NumberStyles.Float, CultureInfo.InvariantCulture));

    public static ulong GetMoneyNumber(string str) => ulong.Parse(str.TrimStart(','), CultureInfo.InvariantCulture);

    /// <summary>The number of digits less one; 0 for everything below 10.</summary>
    public static int GetNumDigit(long num) => num < 10 ? 0 : 1 + GetNumDigit(num / 10);

    /// <summary>"999", "1.5K", "2.5M".</summary>
    public static string ToShorten(int num)
    {
        int thousands = GetNumDigit(num) / 3;
        return thousands == 0 ? $"{num}" : $"{num / MathF.Pow(1000, thousands)}{"KMBT"[thousands - 1]}";
    }

    /// <summary>Whole thousands as "25K", all else in full.</summary>
    public static string ToCoinString(long coin) =>
        coin < 1000 ? $"{coin}" : coin % 1000 == 0 ? $"{coin / 1000:#,0}K" : $"{coin:#,0}";

    /// <summary>The upper bound is excluded.</summary>
    public static int Random(int min, int max) => Rng.Range(min, max);

    /// <summary>Both ends are included.</summary>
    public static float Random(float min, float max) => Rng.Range(min, max);

    /// <summary>A sure or an impossible chance draws nothing.</summary>
    public static bool TestChance(float chance) =>
        chance > 0 && (chance >= 1 || chance * ChanceSteps >= Rng.Range(0, ChanceSteps));

    /// <summary>
    /// The frame's real time, raised in a battle by its speed-up, for what must keep moving while game time is slowed.
    /// </summary>
    public static float UnscaledGameDeltaTime() =>
        NSession.sm_Instance.IfExists()?.CurrentStage == NSceneStage.SceneStage_BattleGame
            ? Time.UnscaledDelta * (1 + MathF.Max(Time.Scale - Data_Constant.GameSetting.DefAcceleration, 0))
            : Time.UnscaledDelta;

    public static bool ArrayContains<T>(T[] array, T value) => Array.IndexOf(array, value) >= 0;

    public static byte ToByte(float f) => (byte)(Maths.Clamp01(f) * 255);
}
