/*
 * Names the scene stages that NSession keeps as current, next and visited.
 */
namespace Wyrmspin.Net;

public enum NSceneStage
{
    SceneStage_None,
    SceneStage_Init,
    SceneStage_Start,
    SceneStage_Title,
    SceneStage_EnterLoading,
    SceneStage_Enter,
    SceneStage_BattleGameLoading,
    SceneStage_BattleGame,
    SceneStage_Book,
}
