/// <summary>The built-in English names.</summary>
public partial class NameUtility
{
    /// <summary>156 English boy's names in roughly alphabetical order; "James" and "Leopold" are listed twice.</summary>
    public static readonly string[] boyName =
    {
        "Aaron", "Abel", "Adam", "Alva", "Alex", "Alan", "Albert", "Alfred", "Allen", "Alvin", "Andrew", "Andy",
        "Anthony", "Arnold", "Arthur", "Austin", "Barry", "Ben", "Benjamin", "Bernard", "Bill", "Blake", "Bob",
        "Brad", "Brandon", "Brian", "Bruce", "Caleb", "Calvin", "Carl", "Carter", "Charles", "Chris", "Christian",
        "Clark", "Claude", "Colin", "Connor", "Curtis", "Dale", "Daniel", "David", "Dean", "Dennis", "Derek",
        "Donald", "Douglas", "Duncan", "Dylan", "Edgar", "Edmund", "Edward", "Edwin", "Elliot", "Eric", "Ernest",
        "Ethan", "Eugene", "Evan", "Felix", "Francis", "Frank", "Frederick", "Gabriel", "Gary", "George", "Gerald",
        "Gordon", "Graham", "Gregory", "Harold", "Harry", "Harvey", "Henry", "Howard", "Hugh", "Hugo", "Ian",
        "Isaac", "Ivan", "Jack", "Jacob", "James", "James", "Jason", "Jeffrey", "Joe", "John", "Jonathan", "Joseph",
        "Joshua", "Julian", "Justin", "Keith", "Kenneth", "Kevin", "Kyle", "Lance", "Larry", "Lawrence", "Leo",
        "Leonard", "Leopold", "Leopold", "Lewis", "Louis", "Lucas", "Luke", "Malcolm", "Marcus", "Mark", "Martin",
        "Matthew", "Max", "Michael", "Miles", "Morgan", "Nathan", "Neil", "Nelson", "Nicholas", "Noah", "Norman",
        "Oliver", "Oscar", "Owen", "Patrick", "Paul", "Peter", "Philip", "Ralph", "Raymond", "Richard", "Robert",
        "Roger", "Ronald", "Roy", "Ryan", "Samuel", "Scott", "Sean", "Simon", "Stanley", "Stephen", "Steven",
        "Terry", "Thomas", "Timothy", "Tony", "Tyler", "Vern", "Vernon", "Vincent", "Warren", "Wesley", "William",
    };

    /// <summary>
    /// 260 English girl's names in roughly alphabetical order; "Angelina", "Elizabeth", "Caroline", "Charlotte" and
    /// "Christine" are listed twice.
    /// </summary>
    public static readonly string[] girlName =
    {
        "Abby", "Ada", "Ailsa", "Aimee", "Alice", "Alina", "Alison", "Amanda", "Amber", "Amelia", "Amy", "Andrea",
        "Angela", "Angelina", "Angelina", "Anita", "Ann", "Anna", "Annie", "April", "Ariel", "Audrey", "Ava",
        "Barbara", "Beatrice", "Becky", "Belinda", "Bella", "Betty", "Beverly", "Bonnie", "Brenda", "Bridget",
        "Brooke", "Camilla", "Carla", "Carmen", "Carol", "Caroline", "Caroline", "Catherine", "Cecilia", "Celia",
        "Charlotte", "Charlotte", "Chelsea", "Cheryl", "Chloe", "Christine", "Christine", "Cindy", "Claire", "Clara",
        "Claudia", "Colleen", "Connie", "Cora", "Crystal", "Cynthia", "Daisy", "Dana", "Daphne", "Deborah", "Denise",
        "Diana", "Diane", "Donna", "Dora", "Doris", "Dorothy", "Edith", "Eileen", "Elaine", "Eleanor", "Elena",
        "Eliza", "Elizabeth", "Elizabeth", "Ella", "Ellen", "Elsie", "Emily", "Emma", "Erica", "Erin", "Esther",
        "Eva", "Evelyn", "Faith", "Fanny", "Felicity", "Fiona", "Flora", "Florence", "Frances", "Gemma", "Georgia",
        "Gillian", "Gina", "Gloria", "Grace", "Gwen", "Hannah", "Harriet", "Hazel", "Heather", "Heidi", "Helen",
        "Helena", "Hilda", "Holly", "Hope", "Ida", "Irene", "Iris", "Isabel", "Isla", "Ivy", "Jacqueline", "Jade",
        "Jane", "Janet", "Janice", "Jasmine", "Jean", "Jennifer", "Jenny", "Jessica", "Jill", "Joan", "Joanna",
        "Josephine", "Joy", "Joyce", "Judith", "Judy", "Julia", "Julie", "June", "Karen", "Kate", "Katherine",
        "Kathleen", "Kay", "Kelly", "Kimberly", "Kitty", "Laura", "Lauren", "Leah", "Leila", "Lena", "Leslie",
        "Lilian", "Lily", "Linda", "Lisa", "Lois", "Louise", "Lucia", "Lucy", "Lydia", "Lynn", "Mabel", "Madeline",
        "Maggie", "Mandy", "Margaret", "Maria", "Marian", "Marilyn", "Marion", "Martha", "Mary", "Matilda",
        "Maureen", "Maxine", "May", "Megan", "Melanie", "Melissa", "Mia", "Michelle", "Miranda", "Miriam", "Molly",
        "Monica", "Nadia", "Nancy", "Naomi", "Natalie", "Nell", "Nicole", "Nina", "Nora", "Norma", "Olga", "Olive",
        "Olivia", "Paige", "Pamela", "Patricia", "Paula", "Pauline", "Pearl", "Peggy", "Penny", "Phoebe", "Phyllis",
        "Polly", "Rachel", "Rebecca", "Regina", "Rita", "Roberta", "Robin", "Rosa", "Rosalind", "Rose", "Rosemary",
        "Ruby", "Ruth", "Sabrina", "Sally", "Samantha", "Sandra", "Sarah", "Selina", "Sharon", "Sheila", "Shirley",
        "Sophia", "Sophie", "Stella", "Stephanie", "Susan", "Sylvia", "Tamara", "Tanya", "Teresa", "Tessa",
        "Tiffany", "Tina", "Tracy", "Una", "Ursula", "Valerie", "Vanessa", "Vera", "Veronica", "Victoria", "Violet",
        "Virginia", "Vivian", "Wendy", "Winnie", "Yolanda", "Yvette", "Yvonne", "Zoe",
    };
}
