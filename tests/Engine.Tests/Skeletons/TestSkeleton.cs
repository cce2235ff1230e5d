using Engine.Skeletons;
using Engine.Tests.Sprites;

namespace Engine.Tests.Skeletons;

/// <summary>
/// A root bone with a "body" child 100 units up; the slot "back" shows "cell", whose region is
/// "frame" in the skin "square" and "dot" in the skin "round". "grow" (1 s) scales and turns the
/// body, reddens the back and fires "ping" at 0.25 s and "pong" at 0.75 s; "hide" switches the
/// back's attachment off at 0.5 s.
/// </summary>
internal static class TestSkeleton
{
    public const string Json = """
        {
          "name": "cell",
          "bones": [
            { "name": "root" },
            { "name": "body", "parent": "root", "y": 100, "rotation": 0 }
          ],
          "slots": [ { "name": "back", "bone": "body", "attachment": "cell" } ],
          "skins": {
            "square": { "back": { "cell": { "path": "frame", "width": 40, "height": 40 } } },
            "round": { "back": { "cell": { "path": "dot", "width": 20, "height": 10, "color": "00FF00FF" } } }
          },
          "events": { "ping": { "int": 1 }, "pong": { "string": "late" } },
          "animations": {
            "grow": {
              "bones": { "body": {
                "scale": [ { "time": 0, "x": 0.5, "y": 0.5 }, { "time": 1, "x": 2, "y": 2 } ],
                "rotate": [ { "time": 0, "angle": 0, "curve": "stepped" }, { "time": 0.5, "angle": 90 } ],
                "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 50, "y": 0 } ]
              } },
              "slots": { "back": { "color": [ { "time": 0, "color": "FFFFFFFF" }, { "time": 1, "color": "FF0000FF" } ] } },
              "events": [ { "time": 0.25, "name": "ping" }, { "time": 0.75, "name": "pong", "int": 5 } ]
            },
            "hide": {
              "slots": { "back": { "attachment": [ { "time": 0.5, "name": null } ], "alpha": [ { "time": 0, "alpha": 1 }, { "time": 1, "alpha": 0 } ] } }
            }
          }
        }
        """;

    public static SkeletonData Read(float scale = 1f, bool withAtlas = false)
        => new SkeletonJson(new SpriteCollectionAttachmentLoader(withAtlas ? TestAtlas.Make() : null), scale).ReadSkeletonData(Json);
}
