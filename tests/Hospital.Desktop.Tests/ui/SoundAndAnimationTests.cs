/*
 * Tests the sound controller and the picture animations inside the running game, with the fixture
 * moving time on by frames or seconds. SoundController and the save data are static, so what one
 * test changes there is seen by the next: a test compares counters with a starting value and puts
 * switches back. Animations are attached to an Image and checked through its Renderable, its
 * Parent and the number of callbacks.
 */
using Myra.Graphics2D.UI;

namespace Hospital.Desktop.Tests;

[Collection(GameCollection.Name)]
public sealed class SoundAndAnimationTests
{
    private readonly GameFixture fixture;

    public SoundAndAnimationTests(GameFixture fixture)
    {
        this.fixture = fixture;
    }

    [Fact]
    public void Presses_within_a_tenth_of_a_second_give_one_click()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            // Lets the gap after a click from an earlier test run out, or the first press here
            // might not count.
            fixture.Seconds(0.2);
            int start = SoundController.ButtonSoundsPlayed;
            SoundController.PlayButtonSound();
            fixture.Frames(3);
            SoundController.PlayButtonSound();
            Assert.Equal(start + 1, SoundController.ButtonSoundsPlayed);
            // Six frames have now passed since the counted press but just three since the ignored
            // one, so an ignored press must not start the gap anew.
            fixture.Frames(3);
            SoundController.PlayButtonSound();
            Assert.Equal(start + 2, SoundController.ButtonSoundsPlayed);
        });
    }

    [Fact]
    public void The_sound_switch_sets_the_volume_and_music_still_plays_silently()
    {
        fixture.Run(() =>
        {
            bool saved = GameDatas.gameSaveData.isOpenSound;
            try
            {
                GameDatas.gameSaveData.isOpenSound = false;
                SoundController.RefreshSound();
                Assert.Equal(0f, SoundController.Volume);
                SoundController.PlayBackgroundMusic();
                SoundController.PlaySuccessSound();
                // Switched off, the sound has volume 0 but the music goes on, so switching it on
                // needs no restart.
                Assert.True(SoundController.IsMusicPlaying);
                GameDatas.gameSaveData.isOpenSound = true;
                SoundController.RefreshSound();
                Assert.Equal(1f, SoundController.Volume);
            }
            finally
            {
                GameDatas.gameSaveData.isOpenSound = saved;
                SoundController.RefreshSound();
                SoundController.StopMusic();
            }
        });
    }

    [Fact]
    public void A_three_frame_animation_at_six_frames_a_second_ends_after_half_a_second_and_calls_back_once()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var parent = new Panel();
            fixture.Manager.Root.Widgets.Add(parent);
            var image = new Image();
            parent.Widgets.Add(image);
            // f % 2 gives 0, 1, 0: three frames from two walk pictures.
            var frames = Enumerable.Range(0, 3).Select(f => Ui.Picture(ArtNames.PatientWalk(WalkDirection.Down, f % 2))).ToList();
            var animation = new AnimationController(image, frames) { isLoop = false };
            int calls = 0;
            animation.PlayAnimation(() => calls++);
            Assert.Same(frames[0], image.Renderable);
            // A frame lasts 1/6 second, so the third shows from 0.333 to 0.5. 0.45 falls inside
            // it, and the 0.1 added below passes the end.
            fixture.Seconds(0.45);
            Assert.Same(frames[2], image.Renderable);
            Assert.Equal(0, calls);
            fixture.Seconds(0.1);
            Assert.Equal(1, calls);
            // A finished animation takes its image out of the panel, which is why the image was
            // given a parent.
            Assert.Null(image.Parent);
            fixture.Seconds(1);
            Assert.Equal(1, calls);
            fixture.Manager.Root.Widgets.Remove(parent);
        });
    }

    [Fact]
    public void A_looping_animation_starts_by_itself_when_its_picture_is_shown()
    {
        fixture.Run(() =>
        {
            var image = new Image { Visible = false };
            var animation = new AnimationController(image, new[] { Ui.Picture(ArtNames.PatientWalk(WalkDirection.Left, 0)), Ui.Picture(ArtNames.PatientWalk(WalkDirection.Left, 1)) });
            Assert.False(animation.IsPlaying);
            image.Visible = true;
            Assert.True(animation.IsPlaying);
            // Two frames last 0.333 seconds, so without looping the animation would have ended by
            // now.
            fixture.Seconds(0.4);
            Assert.True(animation.IsPlaying);
            animation.Stop();
        });
    }
}
