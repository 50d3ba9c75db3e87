namespace Pelloran.Data;

/// <summary>The help desk's questions and answers as the backend sends them: one list, cut into categories by count.</summary>
public sealed record FAQData(
    IReadOnlyList<string> catTitle,
    IReadOnlyList<int> catCnt,
    IReadOnlyList<string> title,
    IReadOnlyList<string> answer)
{
    public IEnumerable<(string Question, string Answer)> InCategory(int category) =>
        title.Zip(answer).Skip(catCnt.Take(category).Sum()).Take(catCnt[category]);
}
