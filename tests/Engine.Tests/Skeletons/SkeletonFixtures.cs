/*
 * Holds the JSON skeleton that the skeleton tests share, as text for tests that write it to disk
 * and as parsed data for those that pose it. Expected numbers in those tests are worked out from
 * its bones, colours and keys, so a change here moves them.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

/// <summary>A small skeleton document: a root, an arm on it, two slots and two skins.</summary>
internal static class SkeletonFixtures
{
    /// <summary>
    /// Angle keys are time, degrees and an optional curve; move and scale keys are time, x and y.
    /// The ring sits only in the default skin and is still drawn when skin 1 is set, so the default
    /// skin fills in what the chosen one lacks.
    /// </summary>
    public const string Document = """
    {
      "name": "fixture",
      "size": [100, 120],
      "feather": 0,
      "bones": [
        {"name": "root"},
        {"name": "arm", "parent": "root", "x": 10, "y": -20, "angle": 0}
      ],
      "slots": [
        {"name": "ring", "bone": "root", "colour": "#808080", "attachment": "ring"},
        {"name": "hand", "bone": "arm", "attachment": "hand"}
      ],
      "skins": {
        "default": {"ring": {"ring": [{"rect": [-10, -2, 20, 4, 0], "fill": "#FFFFFF"}]}},
        "1": {"hand": {"hand": [{"poly": [0, 0, 4, 0, 0, 4], "fill": "#FF0000"}],
                       "fist": [{"poly": [0, 0, 2, 0, 0, 2], "fill": "#00FF00"}]}},
        "2": {"hand": {"hand": [{"ellipse": [0, 0, 5, 5], "fill": "#0000FF", "line": "#000000"}]}}
      },
      "animations": {
        "turn": {"bones": {"arm": {"angle": [[0, 0], [1, 90]]}}},
        "steps": {"bones": {"arm": {"angle": [[0, 0, "step"], [1, 90]]}}},
        "ease_in": {"bones": {"arm": {"angle": [[0, 0, "in"], [1, 90]]}}},
        "ease_out": {"bones": {"arm": {"angle": [[0, 0, "out"], [1, 90]]}}},
        "ease_inout": {"bones": {"arm": {"angle": [[0, 0, "inout"], [1, 90]]}}},
        "move": {"duration": 2, "bones": {"arm": {"move": [[0, 0, 0], [1, 10, -10]], "scale": [[0, 1, 1], [1, 2, 3]]}}},
        "blue": {"slots": {"ring": {"colour": [[0, "#0000FF"], [1, "#FF000000"]]},
                           "hand": {"show": [[0, "hand"], [0.5, "fist"], [0.75, null]]}}}
      }
    }
    """;

    public static SkeletonData Data() => SkeletonDocument.Parse(Document, "fixture");
}
