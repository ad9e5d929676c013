using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>Shows another label's text while its own object is shown: a second place for one line of news, such as
/// the store's notice repeated inside the panel that stands over it. A resting text of the source (its line when
/// there is no news) shows as nothing.</summary>
public sealed class LabelMirror : Component
{
    /// <summary>The label whose text is repeated.</summary>
    public Label? Source;

    /// <summary>The label that repeats it.</summary>
    public Label? Target;

    /// <summary>A text of the source that is not news, shown as nothing.</summary>
    public string? Resting;

    protected override void OnEnabled() => Copy();

    protected override void OnFrame() => Copy();

    private void Copy()
    {
        if (Source is null || Target is null)
            return;
        var text = Source.Text == Resting ? "" : Source.Text;
        if (!ReferenceEquals(Target.Text, text))
            Target.Text = text;
    }
}
