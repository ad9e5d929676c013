using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using System.Numerics;

namespace Downshaft.Game;

/// <summary>A door the agent can walk into: its swinging leaf, the points inside and in front, and the used look.</summary>
public sealed class Sc_Door : Component
{
    public string _Dir = "";
    public SceneObject _anim = null!;
    public SceneObject door = null!;
    public float posXdoor;
    public List<PictureRenderer> doors = new();
    public List<Picture> sprDoors = new();
    public Vector3 posOn;
    public Vector3 posLeft;
    public bool open = true;

    /// <summary>Swings the leaf open.</summary>
    public void SetStart()
    {
        door.LocalPosition = new Vector3(posXdoor, door.LocalPosition.Y, 0);
        door.LocalRotation = Rotations.Euler(0, 55, 0);
    }

    /// <summary>Closes the leaf.</summary>
    public void SetEnd()
    {
        door.LocalPosition = new Vector3(0, door.LocalPosition.Y, 0);
        door.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Closes the leaf for good: the door cannot be entered again and turns to its used look.</summary>
    public void SetEnd2()
    {
        open = false;
        SetEnd();
        _anim.SetActive(true);
        StartSequence(IE_END());
    }

    private IEnumerator<Wait> IE_END()
    {
        yield return Wait.Seconds(0.6f);
        for (int i = 0; i < doors.Count && i < sprDoors.Count; i++)
            doors[i].Picture = sprDoors[i];
        _anim.SetActive(false);
    }
}
