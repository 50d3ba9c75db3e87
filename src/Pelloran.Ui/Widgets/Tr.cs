namespace Pelloran.Ui;

/// <summary>A translated text in a view. Views are built afresh when the language changes.</summary>
public sealed class TrExtension(string key)
{
    public string ProvideValue() => Translation.GetText(key);
}
