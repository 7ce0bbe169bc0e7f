namespace Vorl.Engine; public static class Stage { }
