using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>The picture of something in the career, by its id. It is as wide as its <c>Height</c> (24 unless set) makes it.</summary>
public abstract class Picture : Image
{
    public static readonly StyledProperty<int> IdProperty = AvaloniaProperty.Register<Picture, int>(nameof(Id));

    static Picture() => HeightProperty.OverrideDefaultValue<Picture>(24);

    public int Id { get => GetValue(IdProperty); set => SetValue(IdProperty, value); }

    protected abstract IImage Draw();

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Source = Draw();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IdProperty && VisualRoot is not null)
            Source = Draw();
    }
}

public sealed class ClubBadge : Picture
{
    protected override IImage Draw() => ImageController.GetClubBadge(Id);
}

public sealed class Portrait : Picture
{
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
    protected override IImage Draw() => ImageController.GetLeagueLogo(Id);
}

public sealed class CupLogo : Picture
{
    protected override IImage Draw() => ImageController.GetCupLogo(Id);
}

public sealed class ContinentalLogo : Picture
{
    protected override IImage Draw() => ImageController.GetContinentalLogo(Id);
}
