/*
 * Plays a whole room from a minimal JSON content file, to show that the file alone decides what
 * the room holds and that such a room can be finished. The file replaces the tutorial room in a
 * content copy, and the host is started on that copy. An autoplay bot then makes all the moves,
 * while the test only watches the state of the managers.
 */
using Platform;

namespace Game.Tests;

public class SmallRoomTests
{
    // The first room cut down to one of each: one piece of trash, one old item, one editable, one delivered item.
    private const string OneOfEach = """
        {
          "scene": "Tutorial",
          "shell": { "size": [6, 6], "walls": ["back"], "wallColor": "#F4E9DC", "floorColor": "#C89F7A", "souvenirs": [-1.5, 2.3], "sun": [50, -35, 0] },
          "camera": { "position": [0, 8.0, -8.0], "lookAt": [0, 0.2, 1.0] },
          "cameraPoints": [ { "position": [0, 7.6, -7.4], "lookAt": [0, 0.2, 0.8] } ],
          "trash": [ { "model": "SodaCan", "at": [0.8, -0.4] } ],
          "trashBox": [2.0, -1.5],
          "oldItems": [ { "itemName": "SmallChair", "model": "Chair", "at": [1.8, 0, 2.0], "fly": [1, 0.4, 0] } ],
          "editables": [
            {
              "itemName": "SmallRug", "at": [-1.0, 0, 1.0], "buttonHeight": 0.9,
              "variants": [ { "model": "RugPlain", "color": "#B0A79C", "price": 0 }, { "model": "RugStripes", "color": "#4FC3F7", "price": 0 } ]
            }
          ],
          "deliveryBox": { "at": [1.2, 0, -1.4], "flaps": 2, "items": [ { "model": "TableLamp" } ] },
          "surfaces": [ { "name": "FloorCorner", "cell": [1, 0, 0], "cells": [2, 2] } ]
        }
        """;

    [Fact]
    public void A_room_built_from_a_small_content_file_holds_what_it_names_and_plays_to_its_card()
    {
        using var content = new ContentCopy();
        // Must be written before the host is created, because the host starts from this copy.
        content.Write("rooms/tutorial.json", OneOfEach);
        using var host = SceneHost.FromContent(content, engine =>
        {
            engine.Autoplay = new AutoplayBot(engine);
            GameSetup.Configure(engine);
        }, BuildList.Tutorial);

        var room = GameManager.instance!.rooms!;
        Assert.Single(room.trashObjects);
        Assert.Single(room.removeItem);
        Assert.Single(room.level_EditableItems);
        Assert.Single(room.SpawnBox!.levelPlacementPrefabs);

        // Both conditions are needed: the stage turns to Complete before the panel opens. The
        // limit of 300 seconds turns a stuck room into a failure that names its stage.
        var finished = host.RunUntil(() => GameManager.instance is { CurrentState: GameState.Complete } && UIManager.instance is { levelCompletePanel.ActiveInHierarchy: true }, maxSeconds: 300f);
        Assert.True(finished, $"the small room stopped in stage {GameManager.instance?.CurrentState}");
        Assert.Equal(1, room.SpawnBox.totalPlacementItemCount);
        // One finished room raises the stored room number from 0 to 1.
        Assert.Equal(1, Prefs.GetInt(VELT_Pref.CurrentRoomNumber));
    }
}
