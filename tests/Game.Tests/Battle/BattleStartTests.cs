/*
 * Boots the game headless to its main scene, starts the menu loop, opens the play scene and checks
 * what the battle's start has changed. The audio backend's list of looping clips, the screen
 * manager's play controller and the player's card count are the evidence. The menu loop has to run
 * first, or its replacement could not be seen.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;

public class BattleStartTests
{
    [Fact]
    public void Entering_the_battle_replaces_the_menu_music_with_the_preparation_loop_and_starts_play()
    {
        var audio = new HeadlessAudioBackend();
        using var host = GameHosts.BootToMain(audio: audio, registerScenes: h =>
        {
            foreach (var path in new[] { DATA_RESOURCES.AUDIO.BACKGROUND_MENU, DATA_RESOURCES.AUDIO.BACKGROUND_PLAY })
                h.Resources.Register(path, new AudioClip(path, new float[441]));
        });
        GameController.AudioController!.PlayLoop(DATA_RESOURCES.AUDIO.BACKGROUND_MENU);
        Assert.Equal([DATA_RESOURCES.AUDIO.BACKGROUND_MENU], audio.Looping);
        var player = Preference.Instance.DataGame.PlayerInfo;
        // Read before the stage opens, because starting the battle adds one card to the current
        // character: a count of 3 has to become 4.
        var cards = player.ListCharacter[player.CurrentCharacter].NumCard;

        GameHosts.Screens.OpenStage(ScreenManager.GAME_SCENE.PLAY);
        host.FinishSwitch();

        Assert.Equal([DATA_RESOURCES.AUDIO.BACKGROUND_PLAY], audio.Looping);
        var battle = GameController.ScreenManager!.PlayController!;
        Assert.Same(host.FindObjectOfType<CameraController>(), battle.CameraController);
        Assert.Equal(GameStatus.PLAY, battle.GameStatus);
        Assert.Equal(1, battle.NumSecondChance);
        Assert.Equal(cards + 1, player.ListCharacter[player.CurrentCharacter].NumCard);
    }
}
