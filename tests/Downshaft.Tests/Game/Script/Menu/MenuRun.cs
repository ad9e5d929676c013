using Downshaft.Engine.Storage;
using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

/// <summary>The menu scene running headless on a store the test prepares, with its controller and store panel.</summary>
internal sealed class MenuRun : IDisposable
{
    public MenuRun(Action<Prefs>? prepare = null, HostOptions? options = null)
    {
        Host = new HeadlessHost(options ?? new HostOptions { Seed = 1, LogFile = false });
        prepare?.Invoke(Host.Prefs);
        Host.LoadScene(SceneNames.Menu);
        Host.Step();
        Menu = Host.Find<Sc_MenuManager>()!;
        Store = Menu.panelStore.Get<Sc_StoreManager>()!;
    }

    public HeadlessHost Host { get; }
    public Sc_MenuManager Menu { get; }
    public Sc_StoreManager Store { get; }
    public Prefs Prefs => Host.Prefs;

    /// <summary>Presses logical buttons, a frame each.</summary>
    public void Press(params string[] buttons)
    {
        foreach (var b in buttons)
        {
            Host.Input.Press(b);
            Host.Step();
        }
    }

    /// <summary>Types into whatever field has the keyboard, then runs a frame.</summary>
    public void Type(string text)
    {
        Host.Input.Type(text);
        Host.Step();
    }

    /// <summary>Sets the name field as typing would and saves it.</summary>
    public void Save(string name)
    {
        Menu.txName.Text = name;
        Menu.SaveName();
    }

    public void Dispose() => Host.Dispose();
}
