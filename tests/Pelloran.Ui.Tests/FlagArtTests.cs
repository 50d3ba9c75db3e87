/*
 * Draws the flag of each country in the Flags resource and checks that no two look the same.
 */
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Media;

namespace Pelloran.Ui.Tests;

public class FlagArtTests
{
    [AvaloniaFact]
    public void Every_country_in_the_flags_resource_has_a_flag_of_its_own()
    {
        // Blank lines and those starting with # are skipped, and the code is what stands before
        // the first space.
        var codes = BuiltInResources.Read("Flags").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split(' ', 2)[0])
            .ToList();

        // A hash stands for each picture, which keeps the comparison short. ToDictionary throws if
        // a code is listed twice.
        var pictures = codes.ToDictionary(code => code, code => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Drawn(code))));

        // With no codes there would be nothing to share, and the test would pass without having
        // drawn a flag.
        Assert.NotEmpty(codes);
        // Names the countries that share a picture, as in AAA=BBB, so that the failure says which
        // flags to look at.
        var shared = pictures.GroupBy(pair => pair.Value).Where(group => group.Count() > 1).Select(group => string.Join("=", group.Select(pair => pair.Key)));
        Assert.Empty(shared);
    }

    static byte[] Drawn(string code)
    {
        var flag = ImageController.GetCountryFlag(code) ?? throw new InvalidOperationException($"{code} has no flag.");
        return WindowPixels.ShowTakeAndClose(new Window
        {
            Width = 60,
            Height = 40,
            Background = Brushes.Black,
            Content = new Image { Source = flag, Width = 60, Height = 40 },
        });
    }
}
