using System.Text;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>
/// Writes one message from its type and parameters. Each subject's file maps its types to the methods that write them, and each method
/// begins by naming the parameters that it reads.
/// </summary>
sealed partial class MessageWriter(Message message)
{
    readonly StringBuilder body = new();
    string title = "";

    MessageParams Params => message.Params;

    static int UserClub => Game.GetCurrentUserClubID();

    static RNG Random => Game.instance.Random;

    public void Write()
    {
        var write = CareerCase ?? MatchCase ?? BidCase ?? ContractCase ?? LoanCase ?? MarketCase ?? SquadCase ?? StaffCase
            ?? CompetitionCase ?? AwardCase ?? QuestionCase ?? FollowUpCase ?? UnknownType;
        write();
        (message.Text, message.FullText) = (title, body.ToString());
    }

    void UnknownType()
    {
        title = $"UNKNOWN MESSAGE TYPE {message.Type}";
        Append(title);
    }

    int Int(int position) => Params.GetInt(position);

    void Title(string key, params ReadOnlySpan<(string, object)> values) => title = Translation.GetText(key, values);

    void Paragraph(string key, params ReadOnlySpan<(string, object)> values) => Append(Translation.GetText(key, values));

    /// <summary>A paragraph whose text takes the form of <paramref name="count"/>, which fills its "{Number}".</summary>
    void CountedParagraph(string key, int count) => Append(Translation.GetCountText(key, count, Number(count)));

    void Line(string key, params ReadOnlySpan<(string, object)> values) => AppendLine(Translation.GetText(key, values));

    void Sentence(string key, params ReadOnlySpan<(string, object)> values) => Append(Translation.GetText(key, values), separator: " ");

    void AppendLine(string text) => Append(text, separator: "\n");

    void Append(string text, string separator = "\n\n") => body.Append(body.Length > 0 ? separator : "").Append(text);

    /// <summary>The title and the first paragraph, filled with the same values.</summary>
    void Open(string titleKey, string paragraphKey, params ReadOnlySpan<(string, object)> values)
    {
        Title(titleKey, values);
        Paragraph(paragraphKey, values);
    }

    /// <summary>Puts a blank line above the body, as the chairman's and the cup draw's notices begin.</summary>
    void OpenWithBlankLine() => body.Insert(0, "\n\n");

    /// <summary>Chooses the layout in which the inbox shows the message, and what it shows.</summary>
    void Show(int infoBoxType, int id1 = 0, int id2 = 0) =>
        (message.InfoBoxType, message.InfoBoxID1, message.InfoBoxID2) = (infoBoxType, id1, id2);

    void ShowClub(int clubID = 0) => Show(CONST_MESSAGE_INFO_BOX_TYPE_CLUB, clubID);

    void ShowPlayer(int playerID = 0) => Show(CONST_MESSAGE_INFO_BOX_TYPE_PLAYER, playerID);

    void ShowMatch(int firstClubID, int secondClubID) => Show(CONST_MESSAGE_INFO_BOX_TYPE_VERSUS, firstClubID, secondClubID);

    void MarkAsNews() => message.isQuillarHeader = true;

    void MarkImportant() => message.Important = true;

    void RequireResponse() => message.ResponseRequired = message.Important = true;

    void OfferToShare(string key, params MessageParams values) =>
        (message.SharePopup, message.ShareText, message.shareParams) = (true, key, values);

    /// <summary>Draws one of a text's variants, from 0.</summary>
    int DrawVariant(int count) => message.SubType = Random.GetRand(count);

    // The values of placeholders, each under its usual name.
    static (string, object) FullName(int playerID, string placeholder = "Player Name") => (placeholder, Player.GetName(playerID));

    static (string, object) ShortName(int playerID, string placeholder = "Player Name") =>
        (placeholder, Player.GetName(playerID, longName: false));

    static (string, object) Surname(int playerID, string placeholder = "Player Name") => (placeholder, Player.GetSurname(playerID));

    static (string, object) ClubName(int clubID, string placeholder = "Club Name") => (placeholder, Club.GetName(clubID));

    static (string, object) FirstClub(int clubID) => ClubName(clubID, "Club Name 1");

    static (string, object) SecondClub(int clubID) => ClubName(clubID, "Club Name 2");

    static (string, object) Opponent(int clubID) => ClubName(clubID, "Opponent Club Name");

    static (string, object) UserName(string placeholder = "Manager Name") => (placeholder, ManagerData.GetName(0));

    static (string, object) ManagerOf(int clubID) => ("Manager Name", ManagerData.GetName(Club.GetManagerID(clubID)));

    static (string, object) Nationality(int countryID, string placeholder = "Nationality") =>
        (placeholder, CountryData.GetNationality(countryID));

    static (string, object) StadiumName(int stadiumID) => ("Stadium Name", StadiumData.GetName(stadiumID));

    static (string, object) Money(double pounds, string placeholder = "Amount") => (placeholder, Helpers.GetValueText(pounds));

    static (string, object) Day(DateTime date) => ("Date", Helpers.FormatShortDateForVersion(date));

    static (string, object) Month(DateTime date) => ("Month Name", Helpers.GetFullMonthName(date));

    static (string, object) Number(int number) => ("Number", number);
}
