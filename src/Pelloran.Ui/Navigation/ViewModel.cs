using System.Runtime.CompilerServices;
using Avalonia.Controls;
using Avalonia.Controls.Templates;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Ui;

/// <summary>Something with a view of its own, which any <see cref="ContentControl"/> can show. See <see cref="ViewLocator"/>.</summary>
public abstract class ViewModel : ObservableObject
{
    /// <summary>Tells the view to read every property again.</summary>
    protected void Redraw() => OnPropertyChanged(string.Empty);
}

/// <summary>A view that follows its model when the model is replaced by another of the same kind, as a new club's stadium.</summary>
public interface IReusableView;

/// <summary>
/// A reusable view that, once another has taken its place, waits for the next model of its kind anywhere in the window, so that a
/// list, with its rows, is not built again for each competition or match seen.
/// </summary>
public interface ISpareView : IReusableView;

/// <summary>
/// Finds a view by its view model's name, or that of a base class: <c>LeagueTablesScreen</c> has <c>LeagueTablesView</c>, and any
/// other <c>Name</c> has <c>NameView</c>.
/// </summary>
public sealed class ViewLocator : IRecyclingDataTemplate
{
    const string ScreenSuffix = "Screen";

    /// <summary>A screen keeps its view, and with it its scroll positions, for as long as it lives.</summary>
    static readonly ConditionalWeakTable<Screen, Control> ScreenViews = [];

    /// <summary>Of each kind of reusable view, the last one that another took the place of, while nothing else holds it.</summary>
    static readonly Dictionary<Type, WeakReference<Control>> Spares = [];

    public static Type? ViewTypeOf(Type? viewModel) => viewModel is null
        ? null
        : viewModel.Assembly.GetType($"{viewModel.Namespace}.{Stem(viewModel.Name)}View") ?? ViewTypeOf(viewModel.BaseType);

    public bool Match(object? data) => data is ViewModel;

    public Control? Build(object? param) =>
        param is Screen screen && ScreenViews.GetValue(screen, Create) is { Parent: null } kept ? kept
        : param is null ? null
        : Create(param);

    /// <summary>
    /// A view that can show one model after another takes the new one, rather than being built anew: the one on show, or else the last
    /// of its kind that went out of use, such as the chart of the competition seen before.
    /// </summary>
    public Control? Build(object? data, Control? existing)
    {
        var type = data is Screen ? null : ViewTypeOf(data?.GetType());
        if (existing is IReusableView && existing.GetType() == type)
            return TakeOver(existing, data);

        if (existing is ISpareView)
            Spares[existing.GetType()] = new(existing);
        if (type is not null && Spares.Remove(type, out var spare) && spare.TryGetTarget(out var view) && view.Parent is null)
            return TakeOver(view, data);

        return Build(data);
    }

    static Control TakeOver(Control view, object? data)
    {
        view.DataContext = data;
        return view;
    }

    static string Stem(string name) => name.EndsWith(ScreenSuffix, StringComparison.Ordinal) ? name[..^ScreenSuffix.Length] : name;

    static Control Create(object viewModel)
    {
        var view = ViewTypeOf(viewModel.GetType()) is { } type ? Activator.CreateInstance(type) as Control : null;
        view?.DataContext = viewModel;
        return view ?? throw new InvalidOperationException($"{viewModel.GetType().Name} has no view.");
    }
}
