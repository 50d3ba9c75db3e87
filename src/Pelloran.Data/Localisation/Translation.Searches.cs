namespace Pelloran.Data;

public static partial class Translation
{
    /// <summary>How the contract filter of the player and club searches reads. A length it does not know reads as two years.</summary>
    public static string GetContractSearchEnquiryString(Constants.SearchEnquiry length) => length == Constants.SearchEnquiry.FreeAgent
        ? GetText("free-agent")
        : GetText("contract-expiry-x-months", ("x", MonthsOf(length)));

    static int MonthsOf(Constants.SearchEnquiry length) => length switch
    {
        Constants.SearchEnquiry.ThreeMonths => 3,
        Constants.SearchEnquiry.SixMonths => 6,
        Constants.SearchEnquiry.TwelveMonths => 12,
        Constants.SearchEnquiry.EighteenMonths => 18,
        _ => 24,
    };
}
