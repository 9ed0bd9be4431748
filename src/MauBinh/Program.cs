Console.WriteLine("Mậu Binh");
