using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class Transfers
{
    /// <summary>Where one association's computer clubs look for loans: its top division, and for that division the region's too.</summary>
    sealed class LoanMarket(int association, List<int> region)
    {
        /// <summary>A loanee is better than the line that he strengthens, but by less than this.</summary>
        const int TooGoodMargin = 6;

        const int MaxOpenBidsForUserToLend = 3;

        // Found when first asked for: most mornings few borrowers need them, and a division is looked for among all the leagues.
        Lenders? homeLenders, foreignLenders;

        Lenders HomeLenders => homeLenders ??= new(TopDivisionClubs(association));

        Lenders ForeignLenders => foreignLenders ??= new([.. region.Where(other => other != association).SelectMany(TopDivisionClubs)]);

        /// <summary>A club with a line weaker than its team approaches lenders until one deal is under way.</summary>
        public void Borrow(int borrower, TransferProfile profile)
        {
            if (!Lines.Any(line => IsWeak(profile, line)))
                return;

            var looksAbroad = LeagueData.GetDivision(Club.GetLeagueDataIdQuick(borrower)) == 1;
            if (!HomeLenders.LendTo(borrower, profile) && looksAbroad)
                ForeignLenders.LendTo(borrower, profile);
        }

        /// <summary>
        /// Clubs that may lend, in the order to approach them. Most have nobody to offer on most mornings, and every borrower of the
        /// association would look each of them up again: one seen with nobody is passed over until loan candidates are next listed.
        /// </summary>
        sealed class Lenders(List<int> clubs)
        {
            readonly bool[] empty = new bool[clubs.Count];
            int seenAt = -1;

            /// <returns>Whether a deal is under way.</returns>
            public bool LendTo(int borrower, TransferProfile profile)
            {
                for (var place = 0; place < clubs.Count; place++)
                {
                    if (seenAt != instance.loanCandidatesListed)
                    {
                        Array.Clear(empty);
                        seenAt = instance.loanCandidatesListed;
                    }

                    if (empty[place])
                        continue;

                    var lender = clubs[place];
                    if (HasNobodyToLend(lender))
                    {
                        empty[place] = true;
                        continue;
                    }

                    if (FindLoanee(lender, borrower, profile) is { } player && unmanagedClubMakeLoanApproach(player, lender, borrower))
                        return true;
                }

                return false;
            }

            /// <summary>
            /// A computer club with no loan candidates, of whom <see cref="FindLoanee"/> finds none; the user's club may list players at
            /// any time.
            /// </summary>
            static bool HasNobodyToLend(int lender) =>
                !IsManaged(lender) && Game.instance.getTransferProfile(lender)?.loanCandidates is not { Count: > 0 };
        }

        static List<int> TopDivisionClubs(int associd) => LeagueData.GetLeague(division: 1, associd)?.ClubIDs ?? [];

        static int? FindLoanee(int lender, int borrower, TransferProfile needs)
        {
            if (Game.instance.getTransferProfile(lender)?.loanCandidates is not { } surplus)
                return null;

            var offered = IsManaged(lender) ? instance.loanList : null;
            if ((offered?.Count ?? 0) + surplus.Count == 0 || !WillLend(lender, borrower))
                return null;

            // Players met who have left the lender are dropped from his surplus after the search, so that it walks the lists uncopied.
            List<int>? gone = null;
            var found = FirstIn(offered) ?? FirstIn(surplus);
            foreach (var player in gone ?? [])
                surplus.Remove(player);
            return found;

            int? FirstIn(List<int>? players)
            {
                foreach (var player in players ?? [])
                {
                    if (Player.GetClubID(player) != lender)
                        (gone ??= []).Add(player);
                    else if (Strengthens(player, needs) && IsFreeToGo(player))
                        return player;
                }

                return null;
            }
        }

        static bool WillLend(int lender, int borrower)
        {
            var squadSize = Club.GetNumPlayers(lender);
            if (lender == borrower || squadSize < SquadSizeToSell || Club.AreBitterRivals(lender, borrower))
                return false;
            if (DaysSince(Game.instance.getLastLoanDate(lender)) < WeekInDays)
                return false;

            var openBids = IsManaged(lender) ? getManagedClubUnprocessedBids() : 0;
            return openBids <= MaxOpenBidsForUserToLend && squadSize - openBids >= CONST_MIN_SQUADSIZE;
        }

        static bool IsFreeToGo(int player) =>
            PlayerData.Of(player) is { Status: not CONST_PLAYER_DATA_STATUS_RETIRED, OnLoan: false, PendingTransferExists: false }
            && HasContractForLoan(player)
            && DaysSince(getLastBidDate(player)) >= WeekInDays
            && !Player.IsOnShortList(player);

        static bool Strengthens(int player, TransferProfile profile)
        {
            var (rating, position) = (Player.GetRatingQuick(player), PlayerData.GetPosition(player));
            foreach (var line in Lines)
            {
                if ((position & LineMasks[line]) != 0 && IsWeak(profile, line)
                    && rating - profile.TopRatingAverage(line) is > 0 and < TooGoodMargin)
                    return true;
            }

            return false;
        }

        static bool IsWeak(TransferProfile profile, int line) => profile.TopRatingAverage(line) < profile.topPlayersRatingAverage;
    }
}
