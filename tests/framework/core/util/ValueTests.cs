/*
 * Tests packed values, random numbers and the records that store collections as JSON. Expected
 * numbers are written out by hand, and randomness is either replaced by a fixed source or checked
 * by range and repetition. Only the test of RandomUtil opens a host.
 */
using System.Collections;
using System.Text.Json;

namespace Vumo.Tests.Core.Util;

public sealed class ValueTests
{
    [Theory]
    [InlineData(3050, "50%")]
    [InlineData(3000, "3")]
    [InlineData(-1020, "-1")]
    public void A_complex_value_packs_back_to_what_it_came_from(int packed, string shown)
    {
        var value = new ComplexValue(packed);
        Assert.Equal((packed, shown, packed), (value.ToInt(), value.ToString(), (value * 2 - value).ToInt()));
        // 900 is a fraction of 9.0, and doubled it is 18.0. The packed form has room only for
        // fractions below 10, so ToInt must throw rather than spill into the integer part.
        Assert.Throws<OverflowException>(() => (value + new ComplexValue(900) * 2).ToInt());
    }

    [Fact]
    public void A_value_without_divisors_takes_the_usual_ones_and_a_sum_the_larger()
    {
        var blank = default(ComplexValue);
        blank.Reset(1020);
        Assert.Equal((1, 0.2f, 1020), (blank.IntegerValue, blank.DecimalValue, blank.ToInt()));
        // 12000 with divisors 10000 and 1000 is 1 and 2.0. Packed with the larger divisors the sum
        // is 12000 again; the usual 1000 and 100 would give 1200.
        Assert.Equal(12000, (new ComplexValue(0) + new ComplexValue(12000, 10000, 1000)).ToInt());
        Assert.True(new ComplexValue(3050) == new ComplexValue(30500, 10000, 1000));
    }

    /// <summary>
    /// Random.NextDouble can return exactly 0, but so rarely that the test has to force it.
    /// </summary>
    [Fact]
    public void A_gaussian_number_is_finite_even_when_zero_is_drawn() =>
        Assert.True(float.IsFinite(new GaussianRandom(new AlwaysZero()).NextGaussian()));

    [Fact]
    public void Collections_are_stored_in_their_documented_form_and_come_back()
    {
        // The flags are written with the last bit first, so true, false, false becomes 001.
        var bits = Through(new SerializationBitArray(new BitArray([true, false, false])), """{"flags":"001"}""");
        Assert.Equal([true, false, false], bits.ToBitArray().Cast<bool>());
        Assert.Equal(2, Through(new Serialization<string, int>(new() { ["a"] = 2 }), """{"keys":["a"],"values":[2]}""").ToDictionary()["a"]);
        Assert.Equal([4], Through(new Serialization<int>([4]), """{"target":[4]}""").ToList());

        static T Through<T>(T record, string json)
        {
            Assert.Equal(json, JsonSerializer.Serialize(record));
            return JsonSerializer.Deserialize<T>(json)!;
        }
    }

    [Fact]
    public void Random_numbers_are_drawn_afresh_and_stay_in_range()
    {
        using var host = TestHost.Bare();
        var draws = Enumerable.Range(0, 20).Select(_ => RandomUtil.GenerateRandom(1_000_000, 3)).ToList();
        Assert.All(draws, draw => Assert.Equal(3, draw.Count));
        Assert.All(draws.SelectMany(draw => draw), value => Assert.InRange(value, 0, 999_999));
        // Twenty equal first numbers out of a million are practically impossible unless each call
        // starts from the same seed.
        Assert.True(draws.Select(draw => draw[0]).Distinct().Count() > 1, "the first number is always the same");
        Assert.Empty(RandomUtil.GenerateRandom(10, -1));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal((true, false, true, false),
            (RandomUtil.IsHitPercent(1f), RandomUtil.IsHitPercent(0), RandomUtil.IsHitPercent(1000), RandomUtil.IsHitPercent(-0.5f))));
    }

    private sealed class AlwaysZero : Random
    {
        public override double NextDouble() => 0;
    }
}
