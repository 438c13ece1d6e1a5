using ContentRecord = PimoApp.Content.ContentInfo;

// The record type of every product that adds nothing to it. Content names these types, so each must exist.
namespace Brellow { public sealed class ContentInfo : ContentRecord; }
namespace Brimsel { public sealed class ContentInfo : ContentRecord; }
namespace Dostrel { public sealed class ContentInfo : ContentRecord; }
namespace Frambel { public sealed class ContentInfo : ContentRecord; }
namespace Frosk { public sealed class ContentInfo : ContentRecord; }
namespace Gelva { public sealed class ContentInfo : ContentRecord; }
namespace Glimbo { public sealed class ContentInfo : ContentRecord; }
namespace GrendlyPreschool { public sealed class ContentInfo : ContentRecord; }
namespace Gumo { public sealed class ContentInfo : ContentRecord; }
namespace Hulvin { public sealed class ContentInfo : ContentRecord; }
namespace Jorvale { public sealed class ContentInfo : ContentRecord; }
namespace Jundo { public sealed class ContentInfo : ContentRecord; }
namespace Krullo { public sealed class ContentInfo : ContentRecord; }
namespace Kwendo { public sealed class ContentInfo : ContentRecord; }
namespace Lumsy { public sealed class ContentInfo : ContentRecord; }
namespace Mopsel { public sealed class ContentInfo : ContentRecord; }
namespace Mulbro { public sealed class ContentInfo : ContentRecord; }
namespace Nubrik { public sealed class ContentInfo : ContentRecord; }
namespace Ombril { public sealed class ContentInfo : ContentRecord; }
namespace Orvane { public sealed class ContentInfo : ContentRecord; }
namespace Plintor { public sealed class ContentInfo : ContentRecord; }
namespace Prumbel { public sealed class ContentInfo : ContentRecord; }
namespace Quenlo { public sealed class ContentInfo : ContentRecord; }
namespace Tavrin { public sealed class ContentInfo : ContentRecord; }
namespace Tesmor { public sealed class ContentInfo : ContentRecord; }
namespace trindle { public sealed class ContentInfo : ContentRecord; }
namespace Tuvim { public sealed class ContentInfo : ContentRecord; }
namespace TuvimFree { public sealed class ContentInfo : ContentRecord; }
namespace Vantra { public sealed class ContentInfo : ContentRecord; }
namespace Vimbal { public sealed class ContentInfo : ContentRecord; }
namespace Wimbret { public sealed class ContentInfo : ContentRecord; }
namespace Wistol { public sealed class ContentInfo : ContentRecord; }
namespace Yandrel { public sealed class ContentInfo : ContentRecord; }
namespace Yolmet { public sealed class ContentInfo : ContentRecord; }

namespace Skorvel
{
    /// <summary>This product's record is stored under the template's path, not its own.</summary>
    [PimoApp.Content.ContentRecordPath("Template/ContentInfo")]
    public sealed class ContentInfo : ContentRecord;
}
