using System.Globalization;

namespace Wyrmspin.Tables;

public sealed partial class CDT_ConstantManager
{
    /// <summary>How spins refill. The interval and the cap keep the values first read, so a running timer stays true.</summary>
    public static class SpinCharge
    {
        private static TimeSpan? constSPIN_CHARGE_TIME;
        private static int constSPIN_CHARGE_MAX;

        /// <summary>The time between two charges; <see cref="TimeSpan.MinValue"/> while the table has none.</summary>
        public static TimeSpan ConstSPIN_CHARGE_TIME => (constSPIN_CHARGE_TIME ??= ReadInterval()) ?? TimeSpan.MinValue;

        public static int ConstSPIN_CHARGE_COUNT => Get(ConstantType.SPIN_CHARGE_COUNT).IntValues[0];

        /// <summary>The number of spins at which charging stops; 0 while the table has none.</summary>
        public static int ConstSPIN_CHARGE_MAX
        {
            get
            {
                if (constSPIN_CHARGE_MAX == 0 && Instance.GetInfo(ConstantType.SPIN_BASIC_GAUGE_MAX) is { } row)
                    constSPIN_CHARGE_MAX = row.IntValues[0];

                return constSPIN_CHARGE_MAX;
            }
        }

        private static TimeSpan? ReadInterval() =>
            Instance.GetInfo(ConstantType.SPIN_CHARGE_TIME) is { } row
                ? TimeSpan.FromMinutes(int.Parse(row.StringValues[0].Replace("m", ""), CultureInfo.InvariantCulture))
                : null;
    }
}
