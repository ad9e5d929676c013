using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>Shows another label's text while its own object is shown: a second place for one line of news, such as
/// the store's notice repeated inside the panel that stands over it.</summary>
public sealed class LabelMirror : Component
{
    /// <summary>The label whose text is repeated.</summary>
    public Label? Source;

    /// <summary>The label that repeats it.</summary>
    public Label? Target;

    protected override void OnEnabled() => Copy();

    protected override void OnFrame() => Copy();

    private void Copy()
    {
        if (Source != null && Target != null && !ReferenceEquals(Target.Text, Source.Text))
            Target.Text = Source.Text;
    }
}
