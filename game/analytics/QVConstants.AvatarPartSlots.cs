/*
 * Names the parts of a layered avatar and groups them into lists by region. The lists are built
 * from the constants and overlap in places, so a part may turn up in more than one. The readonly
 * keyword protects only the list reference: a caller that adds or removes an entry changes it for
 * the whole program.
 */
namespace Quorvex;

public static partial class QVConstants
{
    /// <summary>Names of the parts of a layered avatar.</summary>
    public static class AvatarPartSlots
    {
        public const string HAIR = "hair";
        public const string EYES = "pupil";
        public const string EYEBROWS = "eyebrow";
        public const string NOSE = "nose";
        public const string BEARD = "beard";
        public const string EYE_ACC = "sunglass";
        public const string TOP = "top";
        public const string BOTTOM = "bottom";
        public const string LEFT_SHOE = "leftshoe";
        public const string RIGHT_SHOE = "rightshoe";
        public const string MOUTH = "mouth";
        public const string FACE = "face";
        public const string BODY = "body";
        public const string EYEBALL = "eyeball";
        public const string PANT = "pant";
        public const string CHEST = "chest";
        public const string HEAD = "head";
        /// <summary>
        /// From here on, paired parts end in _f for the right side and _b for the left.
        /// </summary>
        public const string ARM_RIGHT = "arm_f";
        public const string ARM_LEFT = "arm_b";
        public const string PALM_RIGHT = "palm_f";
        public const string PALM_LEFT = "palm_b";
        public const string LEG_RIGHT = "leg_f";
        public const string LEG_LEFT = "leg_b";
        public const string SHOE_RIGHT = "shoe_f";
        public const string SHOE_LEFT = "shoe_b";
        public const string PANT_RIGHT = "pant_f";
        public const string PANT_LEFT = "pant_b";
        public const string ARMSLEEVE_RIGHT = "arm_sleeve_f";
        public const string ARMSLEEVE_LEFT = "arm_sleeve_b";
        public const string NECK = "neck";
        public const string COLLAR = "collar";

        /// <summary>
        /// Uses "leftshoe" and "rightshoe", not the "shoe_b" and "shoe_f" of ShoeSlotList, so the
        /// two lists share no shoe name.
        /// </summary>
        public static readonly List<string> SlotList =
            [FACE, HAIR, EYES, EYEBROWS, EYE_ACC, NOSE, BEARD, TOP, BOTTOM, LEFT_SHOE, RIGHT_SHOE, MOUTH, EYEBALL];

        public static readonly List<string> ShirtSlotList = [BODY, ARMSLEEVE_LEFT, ARMSLEEVE_RIGHT, COLLAR, PANT];

        public static readonly List<string> BottomSlotList = [PANT_LEFT, PANT_RIGHT, LEG_LEFT, LEG_RIGHT];

        public static readonly List<string> ShoeSlotList = [SHOE_RIGHT, SHOE_LEFT];

        public static readonly List<string> BodySlotList = [ARM_LEFT, ARM_RIGHT, HEAD, NECK, NOSE, PALM_LEFT, PALM_RIGHT];

        /// <summary>
        /// Holds all of ShirtSlotList, BottomSlotList and ShoeSlotList, BodySlotList without HEAD
        /// and NOSE, and CHEST: 5 + 4 + 2 + 5 + 1 = 17 names. It is written out by hand, so a slot
        /// added to one of those lists doesn't appear here by itself.
        /// </summary>
        public static readonly List<string> NonFaceSlotList =
        [
            ARM_LEFT, ARM_RIGHT, NECK, PALM_LEFT, PALM_RIGHT, PANT_LEFT, PANT_RIGHT, LEG_LEFT, LEG_RIGHT,
            SHOE_RIGHT, SHOE_LEFT, PANT, BODY, ARMSLEEVE_LEFT, ARMSLEEVE_RIGHT, COLLAR, CHEST,
        ];
    }
}
