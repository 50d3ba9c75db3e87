/*
 * Books one week of regular money for the managed club. OpenWeeklySheet adds a sheet, fills in the
 * running costs as shares of the wage bill, then fills in income as shares of a full house at the
 * current ticket price. Whether the club has a next fixture decides between season and
 * close-season income. The balance moves once, at the end, so whatever alters the sheet's
 * operating amounts must come before that.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The money that comes and goes every week, whatever the results.
public sealed partial class ManagedClub
{
    /// <summary>Opens the week's balance sheet and books the wages, the running costs and the regular income on it.</summary>
    internal void OpenWeeklySheet()
    {
        var game = Game.instance;
        var sheet = new BalanceSheet { Date = game.CurrentDate };
        BalanceSheet.Add(sheet);
        CurrentBalanceSheet = BalanceSheet.Count - 1;

        BookRunningCosts(sheet, game.Random);
        double fullHouse = Club.GetAttendance(ClubID) * TicketPrice;
        // Remainders 0 to 4 become -0.02 to 0.02 in steps of 0.01, so a remainder of 3 adds one
        // percentage point to each share below.
        var swing = game.Random.GetRand() % 5 * 0.01 - 0.02;
        if (game.GetNextFixture(ClubID) is null)
        {
            BookCloseSeasonIncome(sheet, fullHouse, swing);
        }
        else
        {
            // Must come before the test, since the season's income includes this sheet. The share
            // itself is taken from the week before, because getWeekIncome reads the last sheet but
            // one.
            BookSeasonIncome(sheet, fullHouse, swing);
            // Above this income in a season, administration takes a share of each week's.
            if (game.getIncome() > CONST_INCOME_TAX_CAP)
                sheet.Administration += game.getWeekIncome() / CONST_INCOME_TAX_RATE;
        }

        Balance += sheet.OperatingIncome - sheet.OperatingOutgoings;
    }

    void BookRunningCosts(BalanceSheet sheet, RNG random)
    {
        var wages = Club.GetWages(ClubID);
        // Gives 0, 0.01 or 0.02. With wages of 90,000 and a swing of 0.01, the training ground
        // costs 1,800 and the academy 2,700.
        var swing = random.GetRand() % 3 * 0.01;
        var medical = Boost(
            CONST_FACILITY_STADIUM_MEDICAL_CENTRE,
            CONST_FACILITY_STADIUM_ADVANCED_MEDICAL_CENTRE,
            CONST_FACILITY_STADIUM_SUPER_MEDICAL_CENTRE);

        sheet.PlayerWages = wages;
        sheet.StaffWages = wages / 3;
        sheet.TrainingGround = (swing + 0.01) * wages;
        sheet.YouthAcademy = (swing + 0.02) * wages;
        sheet.Administration = (swing + 0.005) * wages * medical;
        sheet.Overheads = (swing + 0.003) * wages * medical;
    }

    static void BookSeasonIncome(BalanceSheet sheet, double fullHouse, double swing)
    {
        var shops = Boost(CONST_FACILITY_STADIUM_CLUB_SHOP, CONST_FACILITY_STADIUM_SUPER_CLUB_SHOP, CONST_FACILITY_STADIUM_MEGA_STORE);
        var hospitality = Boost(CONST_FACILITY_STADIUM_HOSPITALITY);

        sheet.Merchandise = (swing + 0.15) * fullHouse * 0.5 * shops;
        sheet.Sponsor = (swing + 0.3) * fullHouse * 0.5;
        // A factor of exactly 1 is read as no hospitality built, which earns nothing instead of
        // the plain share.
        sheet.OtherIncome = hospitality == 1 ? 0 : hospitality * (swing + 0.06) * fullHouse;
    }

    void BookCloseSeasonIncome(BalanceSheet sheet, double fullHouse, double swing)
    {
        sheet.SeasonTicketReceipts = (swing + 0.05) * fullHouse;
        sheet.TVRevenue = TvMoney;
        sheet.Sponsor = (swing + 0.3) * fullHouse;
        sheet.Merchandise = (swing + 0.15) * fullHouse;
    }

    /// <summary>The facilities' factors multiplied together; 1 while none of them is built.</summary>
    static double Boost(params int[] facilities) => facilities.Aggregate(1.0, (product, id) => product * Facilities.GetFacilityBoost(id));
}
