using Avalonia.Controls;
using Avalonia.Headless.XUnit;

namespace Pelloran.Ui.Tests;

public sealed class ListPage : ViewModel;

public sealed class ListPageView : UserControl, ISpareView;

public sealed class ChartPage : ViewModel;

public sealed class ChartPageView : UserControl;

public sealed class ViewLocatorTests
{
    readonly ViewLocator locator = new();

    [AvaloniaFact]
    public void A_spare_view_is_taken_over_by_the_next_model_of_its_kind_once_nothing_else_shows_it()
    {
        var (first, second, third) = (new ListPage(), new ListPage(), new ListPage());
        var list = locator.Build(first)!;

        // Another kind of page takes its place; the next list takes it over, rows and all.
        var chart = locator.Build(new ChartPage(), list);
        Assert.IsType<ChartPageView>(chart);
        Assert.Same(list, locator.Build(second, chart));
        Assert.Same(second, list.DataContext);

        // A spare that has been put on show somewhere else since is left where it is.
        locator.Build(new ChartPage(), list);
        _ = new ContentControl { Content = list };
        var fresh = locator.Build(third, existing: null);
        Assert.NotSame(list, fresh);
        Assert.Same(second, list.DataContext);
    }
}
