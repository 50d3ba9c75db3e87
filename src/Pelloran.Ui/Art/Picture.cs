using System.Runtime.CompilerServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;

namespace Pelloran.Ui;

/// <summary>
/// The picture of something in the career, by its id: the game's own, until one that a data pack names has been downloaded. It is as
/// wide as its <c>Height</c> (24 unless set) makes it.
/// </summary>
public abstract class Picture : Image
{
    public static readonly StyledProperty<int> IdProperty = AvaloniaProperty.Register<Picture, int>(nameof(Id));

    /// <summary>Set on the window. Without one nothing is downloaded.</summary>
    public static readonly AttachedProperty<ImageLoader?> LoaderProperty =
        AvaloniaProperty.RegisterAttached<Picture, Control, ImageLoader?>("Loader", inherits: true);

    /// <summary>A downloaded file is decoded once, and its picture lives as long as the file. Null for a file that is no picture.</summary>
    static readonly ConditionalWeakTable<byte[], Bitmap?> Decoded = [];

    static Picture() => HeightProperty.OverrideDefaultValue<Picture>(24);

    public int Id { get => GetValue(IdProperty); set => SetValue(IdProperty, value); }

    /// <summary>Null for what is never downloaded.</summary>
    protected virtual ImageType? Kind => null;

    protected abstract IImage Draw();

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        FrameLoop.Start(Show(Id));
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IdProperty && VisualRoot is not null)
            FrameLoop.Start(Show(Id));
    }

    static Bitmap? Decode(byte[] file)
    {
        try
        {
            return new(new MemoryStream(file));
        }
        catch (ArgumentException)
        {
            // Like any other picture that cannot be had, it gives way to the game's own, and nothing more is made of it.
            return null;
        }
    }

    /// <summary>A picture that may be downloaded is hidden until the download has ended; one that fails shows the game's own.</summary>
    async Task Show(int id)
    {
        if (Kind is not { } kind || GetValue(LoaderProperty) is not { } loader)
        {
            Source = Draw();
            return;
        }

        Source = null;
        var file = await loader.LoadImage(id, kind);

        // A row of a list may show something else by now, and that has a download of its own.
        if (Id == id)
            Source = file is not null && Decoded.GetValue(file, Decode) is { } downloaded ? downloaded : Draw();
    }
}

public sealed class ClubBadge : Picture
{
    protected override ImageType? Kind => ImageType.Club;

    protected override IImage Draw() => ImageController.GetClubBadge(Id);
}

public sealed class Portrait : Picture
{
    protected override ImageType? Kind => ImageType.Player;

    protected override IImage Draw() => ImageController.GetPortrait(Id);
}

public sealed class Flag : Picture
{
    static Flag() => HeightProperty.OverrideDefaultValue<Flag>(16);

    protected override IImage Draw() =>
        (Game.Current is null ? null : ImageController.GetCountryFlag(CountryData.GetCode(Id))) ?? ImageController.MissingCountryFlag;
}

public sealed class ContinentPicture : Picture
{
    protected override IImage Draw() => ImageController.GetContinentImage(Id);
}

public sealed class LeagueLogo : Picture
{
    protected override ImageType? Kind => ImageType.League;

    protected override IImage Draw() => ImageController.GetLeagueLogo(Id);
}

public sealed class CupLogo : Picture
{
    protected override ImageType? Kind => ImageType.Cup;

    protected override IImage Draw() => ImageController.GetCupLogo(Id);
}

public sealed class ContinentalLogo : Picture
{
    protected override ImageType? Kind => ImageType.ContiComp;

    protected override IImage Draw() => ImageController.GetContinentalLogo(Id);
}
