namespace Wyrmspin.Server.Tables;

/// <summary>One outcome of a random group.</summary>
/// <param name="GradeWeights">For a card draw: the weight of each grade at the position of the grade minus one.</param>
internal sealed record RandomRow(int Group, ItemId Item, int Quantity, float Chance, int[] GradeWeights)
{
    public int WeightOfGrade(int grade) => grade >= 2 ? GradeWeights.ElementAtOrDefault(grade - 1) : 0;

    public static RandomRow Read(Cells cells) => new(
        cells.Int("RandomId"),
        cells.Member<ItemId>("RewardItem"),
        cells.Int("RewardQuantity"),
        cells.Number<float>("Chance"),
        cells.Numbers<int>("ChanceDisplay"));
}
