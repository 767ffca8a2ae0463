using System.Collections;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// Plays pictures one after another on a picture element (walking figures, blinking marks). It starts by
/// itself whenever its element becomes visible; a non-looping one ends by destroying or hiding the element
/// and then runs its callback once.
/// </summary>
public sealed class AnimationController
{
    public readonly Image image;
    public List<Picture> spriteList = new();
    /// <summary>Frames per second.</summary>
    public float frame = 6f;
    public bool isLoop = true;
    /// <summary>When not looping: remove the element after the last frame (else hide it).</summary>
    public bool isOverDestory = true;
    public Action? doOneLoopOver;

    private RoutineHandle? routine;

    public AnimationController(Image image, IEnumerable<Picture>? frames = null)
    {
        this.image = image;
        if (frames is not null) spriteList.AddRange(frames);
        image.VisibleChanged += (_, _) =>
        {
            if (image.Visible && spriteList.Count > 0) PlayAnimation(null);
        };
    }

    public bool IsPlaying => routine is { IsRunning: true };

    /// <summary>Starts from the first frame (stopping a running animation), with a callback for the end.</summary>
    public void PlayAnimation(Action? doOneLoopOver)
    {
        this.doOneLoopOver = doOneLoopOver;
        Routines.Stop(routine);
        routine = Routines.Start(this, Play());
    }

    public void Stop()
    {
        Routines.Stop(routine);
        routine = null;
    }

    private IEnumerator Play()
    {
        float frameTime = 1f / frame;
        int index = 0;
        while (true)
        {
            var picture = spriteList[index];
            image.Renderable = picture;
            image.Width = picture.Size.X;
            image.Height = picture.Size.Y;
            index++;
            yield return Wait.Seconds(frameTime);
            if (index < spriteList.Count) continue;
            if (isLoop)
            {
                index = 0;
                continue;
            }
            routine = null;
            if (isOverDestory) image.RemoveFromParent();
            else image.Visible = false;
            doOneLoopOver?.Invoke();
            yield break;
        }
    }
}
