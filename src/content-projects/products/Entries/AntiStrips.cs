// The restaurant's keeper of trimmed types has a namesake in three products, which keep nothing. Their content names
// these types, so each must exist.
namespace Frambel { public static class AntiStrip; }
namespace Prumbel { public static class AntiStrip; }
namespace Skorvel { public static class AntiStrip; }
