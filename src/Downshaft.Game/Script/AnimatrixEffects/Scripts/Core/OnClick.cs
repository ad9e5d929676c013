namespace UIAnimatrix;

/// <summary>The listener list of an <see cref="AnimatrixButton"/>: listeners added here run once the button's
/// press effect has played.</summary>
public sealed class OnClick
{
    /// <summary>The button whose listeners these are.</summary>
    public AnimatrixButton? a;

    public void AddListener(Action action)
    {
        if (a != null)
            a._onClick.Add(action);
    }

    public void RemoveListener(Action action) => a?._onClick.Remove(action);

    public void RemoveAllListeners() => a?._onClick.Clear();
}
