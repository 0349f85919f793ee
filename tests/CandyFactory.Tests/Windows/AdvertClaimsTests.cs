/*
 * Opens two adverts, which get the numbers 1 and 2, and replays a list of reports to check which
 * of them AdvertClaims pays.
 */
namespace CandyFactory.Tests.Windows;

public sealed class AdvertClaimsTests
{
    /// <summary>
    /// In 2,1,2,1 the order is free but the repeats fail; 3 was never opened and is refused.
    /// </summary>
    [Theory]
    [InlineData("1,1", "True,False")]
    [InlineData("1,2", "True,True")]
    [InlineData("2,1,2,1", "True,True,False,False")]
    [InlineData("3", "False")]
    public void Each_advert_asked_for_is_paid_by_its_first_report_only(string claims, string paid)
    {
        var adverts = new AdvertClaims();
        var first = adverts.Open();
        var second = adverts.Open();
        Assert.Equal((1, 2), (first, second));

        var results = claims.Split(',').Select(c => adverts.Claim(int.Parse(c, System.Globalization.CultureInfo.InvariantCulture)).ToString()).ToList();

        Assert.Equal(paid.Split(','), results);
    }
}
