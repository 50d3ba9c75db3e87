namespace Pelloran.Ui;

/// <summary>A control that draws its texts itself, rather than through text blocks, and tells which it shows, so they can be read back.</summary>
public interface IDrawsTexts
{
    /// <summary>Every text it shows now, in the order it lays them out.</summary>
    IEnumerable<string> Texts { get; }
}
