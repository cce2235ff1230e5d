"""Every text of the game in its sixteen languages, by text key. Arabic is written in logical
order here; the generator shapes it. Markers: "@" and "#" stand for numbers or words the game
puts in; in "wins" and "looses" every "0" is the count; in "rank" the "-" is the place; "\\n" is a
line break."""

LANGUAGES = ['ru', 'en', 'it', 'de', 'fr', 'ch', 'tr', 'ind', 'vi', 'ms', 'pt', 'es', 'pl', 'ar', 'ko', 'ja']

T = {}


def add(key, **texts):
    T[key] = texts


add('push_title_gogame',
    ru='Pigmora скучает по тебе!', en='Pigmora misses you!', it='Pigmora sente la tua mancanza!',
    de='Pigmora vermisst dich!', fr='Pigmora s’ennuie de toi !', ch='Pigmora 想你了！',
    tr='Pigmora seni özledi!', ind='Pigmora merindukanmu!', vi='Pigmora nhớ bạn đấy!',
    ms='Pigmora rindukan anda!', pt='O Pigmora está com saudades!', es='¡Pigmora te echa de menos!',
    pl='Pigmora tęskni za Tobą!', ar='Pigmora يشتاق إليك!', ko='Pigmora가 당신을 기다려요!', ja='Pigmoraがあなたを待っています！')
add('push_body_gogame',
    ru='Новые яркие головоломки ждут. Возвращайся и играй!', en='New colourful puzzles are waiting. Come back and play!',
    it='Nuovi rompicapi colorati ti aspettano. Torna a giocare!', de='Neue bunte Rätsel warten auf dich. Komm zurück und spiel!',
    fr='De nouveaux puzzles colorés t’attendent. Reviens jouer !', ch='新的彩色谜题正在等你，快回来玩吧！',
    tr='Yeni renkli bulmacalar seni bekliyor. Geri gel ve oyna!', ind='Teka-teki warna-warni baru menunggumu. Ayo main lagi!',
    vi='Những câu đố đầy màu sắc mới đang chờ bạn. Quay lại chơi nào!', ms='Teka-teki berwarna baharu sedang menunggu. Jom main semula!',
    pt='Novos quebra-cabeças coloridos esperam por você. Volte a jogar!', es='Nuevos puzles de colores te esperan. ¡Vuelve a jugar!',
    pl='Czekają nowe kolorowe łamigłówki. Wróć i zagraj!', ar='ألغاز ملونة جديدة بانتظارك. عد والعب!',
    ko='새로운 컬러 퍼즐이 기다리고 있어요. 돌아와서 플레이하세요!', ja='新しいカラフルなパズルが待っています。遊びに来てね！')
add('locked',
    ru='Собери @ звёзд, чтобы открыть', en='Collect @ stars to unlock', it='Raccogli @ stelle per sbloccare',
    de='Sammle @ Sterne zum Freischalten', fr='Récolte @ étoiles pour débloquer', ch='收集 @ 颗星星即可解锁',
    tr='Kilidi açmak için @ yıldız topla', ind='Kumpulkan @ bintang untuk membuka', vi='Thu thập @ ngôi sao để mở khóa',
    ms='Kumpul @ bintang untuk membuka', pt='Junte @ estrelas para desbloquear', es='Consigue @ estrellas para desbloquear',
    pl='Zbierz @ gwiazdek, aby odblokować', ar='اجمع @ نجمة لفتح القفل', ko='별 @개를 모아 잠금 해제', ja='星を@個集めて解放しよう')
add('stepfrom',
    ru='Ходы: @ из #', en='Steps: @ of #', it='Mosse: @ su #', de='Züge: @ von #', fr='Coups : @ sur #',
    ch='步数：@ / #', tr='Hamle: @ / #', ind='Langkah: @ dari #', vi='Bước: @ / #', ms='Langkah: @ daripada #',
    pt='Jogadas: @ de #', es='Pasos: @ de #', pl='Ruchy: @ z #', ar='الخطوات: @ من #', ko='이동: @ / #', ja='手数：@ / #')
add('1Attempt',
    ru='1 попытка', en='1 attempt', it='1 tentativo', de='1 Versuch', fr='1 essai', ch='1 次机会', tr='1 deneme',
    ind='1 kesempatan', vi='1 lần thử', ms='1 percubaan', pt='1 tentativa', es='1 intento', pl='1 próba',
    ar='محاولة واحدة', ko='기회 1회', ja='挑戦1回')
add('highscore',
    ru='Рекорд: @', en='Best: @', it='Record: @', de='Rekord: @', fr='Record : @', ch='最佳：@', tr='Rekor: @',
    ind='Rekor: @', vi='Kỷ lục: @', ms='Rekod: @', pt='Recorde: @', es='Récord: @', pl='Rekord: @',
    ar='أفضل نتيجة: @', ko='최고 기록: @', ja='ベスト：@')
add('availableTryes',
    ru='Осталось попыток: @', en='Attempts left: @', it='Tentativi rimasti: @', de='Verbleibende Versuche: @',
    fr='Essais restants : @', ch='剩余机会：@', tr='Kalan deneme: @', ind='Sisa kesempatan: @', vi='Lần thử còn lại: @',
    ms='Baki percubaan: @', pt='Tentativas restantes: @', es='Intentos restantes: @', pl='Pozostałe próby: @',
    ar='المحاولات المتبقية: @', ko='남은 기회: @', ja='残り挑戦回数：@')
add('1attemptcoins',
    ru='Попытка за @', en='1 attempt for @', it='1 tentativo per @', de='1 Versuch für @', fr='1 essai pour @',
    ch='@ 金币换 1 次机会', tr='@ karşılığında 1 deneme', ind='1 kesempatan seharga @', vi='1 lần thử với giá @',
    ms='1 percubaan untuk @', pt='1 tentativa por @', es='1 intento por @', pl='1 próba za @',
    ar='محاولة مقابل @', ko='코인 @개로 기회 1회', ja='コイン@枚で挑戦1回')
add('1attemptfree',
    ru='Бесплатная попытка', en='Free attempt', it='Tentativo gratis', de='Gratis-Versuch', fr='Essai gratuit',
    ch='免费机会', tr='Ücretsiz deneme', ind='Kesempatan gratis', vi='Lần thử miễn phí', ms='Percubaan percuma',
    pt='Tentativa grátis', es='Intento gratis', pl='Darmowa próba', ar='محاولة مجانية', ko='무료 기회', ja='無料で挑戦')
add('rank',
    ru='Твоё место: -', en='Your place: -', it='La tua posizione: -', de='Dein Platz: -', fr='Ta place : -',
    ch='你的排名：-', tr='Sıran: -', ind='Peringkatmu: -', vi='Hạng của bạn: -', ms='Kedudukan anda: -',
    pt='Sua posição: -', es='Tu puesto: -', pl='Twoje miejsce: -', ar='ترتيبك: -', ko='내 순위: -', ja='あなたの順位：-')
add('conisprice',
    ru='@ монет', en='@ coins', it='@ monete', de='@ Münzen', fr='@ pièces', ch='@ 金币', tr='@ altın',
    ind='@ koin', vi='@ xu', ms='@ syiling', pt='@ moedas', es='@ monedas', pl='@ monet', ar='@ عملة',
    ko='코인 @개', ja='コイン@枚')
add('steps',
    ru='Ходов:', en='Steps:', it='Mosse:', de='Züge:', fr='Coups :', ch='步数：', tr='Hamle:', ind='Langkah:',
    vi='Số bước:', ms='Langkah:', pt='Jogadas:', es='Pasos:', pl='Ruchy:', ar='الخطوات:', ko='이동 수:', ja='手数：')
add('task',
    ru='Задание', en='Task', it='Obiettivo', de='Aufgabe', fr='Objectif', ch='任务', tr='Görev', ind='Misi',
    vi='Nhiệm vụ', ms='Misi', pt='Objetivo', es='Objetivo', pl='Zadanie', ar='المهمة', ko='과제', ja='ミッション')
add('achived',
    ru='выполнено', en='complete', it='completato', de='geschafft', fr='atteint', ch='已完成', tr='tamamlandı',
    ind='selesai', vi='hoàn thành', ms='selesai', pt='concluído', es='cumplido', pl='wykonane', ar='مكتملة',
    ko='달성', ja='達成')
add('notachived',
    ru='не выполнено', en='not complete', it='non completato', de='nicht geschafft', fr='non atteint', ch='未完成',
    tr='tamamlanmadı', ind='belum selesai', vi='chưa hoàn thành', ms='belum selesai', pt='não concluído',
    es='no cumplido', pl='niewykonane', ar='غير مكتملة', ko='미달성', ja='未達成')
add('enemyDisconnected',
    ru='Соперник покинул игру', en='Your opponent left the game', it='L’avversario ha lasciato la partita',
    de='Dein Gegner hat das Spiel verlassen', fr='Ton adversaire a quitté la partie', ch='对手已离开游戏',
    tr='Rakibin oyundan ayrıldı', ind='Lawanmu keluar dari permainan', vi='Đối thủ đã rời trận',
    ms='Lawan anda telah keluar', pt='Seu adversário saiu da partida', es='Tu rival abandonó la partida',
    pl='Przeciwnik opuścił grę', ar='غادر منافسك اللعبة', ko='상대가 게임을 나갔어요', ja='相手がゲームから退出しました')
add('enemyTime',
    ru='У соперника закончилось время', en='Your opponent ran out of time', it='L’avversario ha finito il tempo',
    de='Deinem Gegner ist die Zeit ausgegangen', fr='Ton adversaire n’a plus de temps', ch='对手超时了',
    tr='Rakibinin süresi doldu', ind='Waktu lawanmu habis', vi='Đối thủ đã hết thời gian',
    ms='Masa lawan anda sudah tamat', pt='O tempo do seu adversário acabou', es='A tu rival se le acabó el tiempo',
    pl='Przeciwnikowi skończył się czas', ar='انتهى وقت منافسك', ko='상대의 시간이 초과됐어요', ja='相手の時間切れです')
add('youwin',
    ru='Ты победил!', en='You win!', it='Hai vinto!', de='Du hast gewonnen!', fr='Tu as gagné !', ch='你赢了！',
    tr='Kazandın!', ind='Kamu menang!', vi='Bạn thắng rồi!', ms='Anda menang!', pt='Você venceu!', es='¡Has ganado!',
    pl='Wygrywasz!', ar='لقد فزت!', ko='승리했어요!', ja='あなたの勝ち！')
add('victory',
    ru='Победил игрок @!', en='Player @ wins!', it='Vince il giocatore @!', de='Spieler @ gewinnt!',
    fr='Le joueur @ gagne !', ch='玩家 @ 获胜！', tr='@. oyuncu kazandı!', ind='Pemain @ menang!',
    vi='Người chơi @ thắng!', ms='Pemain @ menang!', pt='O jogador @ venceu!', es='¡Gana el jugador @!',
    pl='Wygrywa gracz @!', ar='فاز اللاعب @!', ko='플레이어 @ 승리!', ja='プレイヤー@の勝ち！')
add('failuredescr',
    ru='Ходы закончились!\\nПопробуй ещё раз', en='Out of steps!\\nGive it another try', it='Mosse finite!\\nRiprova',
    de='Keine Züge mehr!\\nVersuch es noch einmal', fr='Plus de coups !\\nRéessaie', ch='步数用完了！\\n再试一次吧',
    tr='Hamlen kalmadı!\\nTekrar dene', ind='Langkah habis!\\nCoba lagi', vi='Hết bước rồi!\\nThử lại nhé',
    ms='Langkah sudah habis!\\nCuba lagi', pt='Suas jogadas acabaram!\\nTente de novo', es='¡Sin pasos!\\nInténtalo de nuevo',
    pl='Koniec ruchów!\\nSpróbuj jeszcze raz', ar='نفدت الخطوات!\\nحاول مرة أخرى', ko='이동 횟수를 다 썼어요!\\n다시 도전해 보세요',
    ja='手数がなくなりました！\\nもう一度挑戦しよう')
add('youTime',
    ru='Твоё время вышло', en='You ran out of time', it='Hai finito il tempo', de='Deine Zeit ist abgelaufen',
    fr='Tu n’as plus de temps', ch='你超时了', tr='Süren doldu', ind='Waktumu habis', vi='Bạn đã hết thời gian',
    ms='Masa anda sudah tamat', pt='Seu tempo acabou', es='Se te acabó el tiempo', pl='Skończył Ci się czas',
    ar='انتهى وقتك', ko='시간이 초과됐어요', ja='時間切れです')
add('posting',
    ru='Я играю в Pigmora — яркую головоломку с цветами!', en='I’m playing Pigmora, a bright colour puzzle!',
    it='Sto giocando a Pigmora, un rompicapo pieno di colori!', de='Ich spiele Pigmora, ein farbenfrohes Rätselspiel!',
    fr='Je joue à Pigmora, un puzzle plein de couleurs !', ch='我在玩 Pigmora，一款缤纷的色彩益智游戏！',
    tr='Rengârenk bir bulmaca oyunu olan Pigmora oynuyorum!', ind='Aku sedang main Pigmora, teka-teki warna yang seru!',
    vi='Mình đang chơi Pigmora, một trò giải đố đầy màu sắc!', ms='Saya sedang bermain Pigmora, teka-teki warna yang ceria!',
    pt='Estou jogando Pigmora, um quebra-cabeça cheio de cores!', es='¡Estoy jugando a Pigmora, un puzle lleno de color!',
    pl='Gram w Pigmora, kolorową łamigłówkę!', ar='ألعب Pigmora، لغز الألوان المبهج!',
    ko='컬러 퍼즐 게임 Pigmora를 하고 있어요!', ja='カラフルなパズル Pigmora で遊んでいます！')
add('yourstep',
    ru='Твой ход', en='Your turn', it='Tocca a te', de='Du bist dran', fr='À toi de jouer', ch='轮到你了',
    tr='Sıra sende', ind='Giliranmu', vi='Lượt của bạn', ms='Giliran anda', pt='Sua vez', es='Tu turno',
    pl='Twój ruch', ar='دورك', ko='내 차례', ja='あなたの番')
add('enemysstep',
    ru='Ход соперника', en='Opponent’s turn', it='Tocca all’avversario', de='Dein Gegner ist dran',
    fr='Au tour de l’adversaire', ch='轮到对手了', tr='Sıra rakipte', ind='Giliran lawan', vi='Lượt của đối thủ',
    ms='Giliran lawan', pt='Vez do adversário', es='Turno del rival', pl='Ruch przeciwnika', ar='دور المنافس',
    ko='상대 차례', ja='相手の番')
add('task_color',
    ru='Цвет задания: @', en='Task colour: @', it='Colore obiettivo: @', de='Aufgabenfarbe: @',
    fr='Couleur de l’objectif : @', ch='任务颜色：@', tr='Görev rengi: @', ind='Warna misi: @', vi='Màu nhiệm vụ: @',
    ms='Warna misi: @', pt='Cor do objetivo: @', es='Color del objetivo: @', pl='Kolor zadania: @', ar='لون المهمة: @',
    ko='과제 색상: @', ja='ミッションの色：@')

COLOURS = {
    'orange': ('оранжевый', 'orange', 'arancione', 'Orange', 'orange', '橙色', 'turuncu', 'oranye', 'cam', 'oren',
               'laranja', 'naranja', 'pomarańczowy', 'برتقالي', '주황색', 'オレンジ'),
    'blue': ('синий', 'blue', 'blu', 'Blau', 'bleu', '蓝色', 'mavi', 'biru', 'xanh dương', 'biru', 'azul', 'azul',
             'niebieski', 'أزرق', '파란색', '青'),
    'green': ('зелёный', 'green', 'verde', 'Grün', 'vert', '绿色', 'yeşil', 'hijau', 'xanh lá', 'hijau', 'verde',
              'verde', 'zielony', 'أخضر', '초록색', '緑'),
    'yellow': ('жёлтый', 'yellow', 'giallo', 'Gelb', 'jaune', '黄色', 'sarı', 'kuning', 'vàng', 'kuning', 'amarelo',
               'amarillo', 'żółty', 'أصفر', '노란색', '黄色'),
    'violet': ('фиолетовый', 'violet', 'viola', 'Violett', 'violet', '紫色', 'mor', 'ungu', 'tím', 'ungu', 'roxo',
               'morado', 'fioletowy', 'بنفسجي', '보라색', '紫'),
    'red': ('красный', 'red', 'rosso', 'Rot', 'rouge', '红色', 'kırmızı', 'merah', 'đỏ', 'merah', 'vermelho', 'rojo',
            'czerwony', 'أحمر', '빨간색', '赤'),
}
for colour, names in COLOURS.items():
    add(colour, **dict(zip(LANGUAGES, names)))

COMICS = [
    ('Когда-то мир Pigmora был совсем серым', 'Once upon a time, the world of Pigmora was all grey',
     'C’era una volta un mondo di Pigmora tutto grigio', 'Es war einmal eine ganz graue Welt namens Pigmora',
     'Il était une fois un monde de Pigmora tout gris', '很久以前，Pigmora 的世界一片灰暗',
     'Bir zamanlar Pigmora dünyası tamamen griydi', 'Dahulu kala, dunia Pigmora serba abu-abu',
     'Ngày xửa ngày xưa, thế giới Pigmora chỉ toàn màu xám', 'Pada suatu masa, dunia Pigmora serba kelabu',
     'Era uma vez um mundo de Pigmora todo cinzento', 'Érase una vez un mundo de Pigmora todo gris',
     'Dawno temu świat Pigmora był zupełnie szary', 'في قديم الزمان كان عالم Pigmora رماديا بالكامل',
     '옛날 옛적 Pigmora의 세상은 온통 회색이었어요', 'むかしむかし、Pigmoraの世界は灰色でした'),
    ('Но однажды маленький поросёнок нашёл волшебную кисть', 'One day a little piglet found a magic brush',
     'Un giorno un maialino trovò un pennello magico', 'Eines Tages fand ein kleines Ferkel einen Zauberpinsel',
     'Un jour, un petit cochon trouva un pinceau magique', '有一天，一只小猪找到了一支魔法画笔',
     'Bir gün küçük bir domuzcuk sihirli bir fırça buldu', 'Suatu hari, seekor anak babi menemukan kuas ajaib',
     'Một ngày nọ, chú heo con tìm thấy cây cọ thần', 'Suatu hari, seekor anak babi menjumpai berus ajaib',
     'Um dia, um porquinho encontrou um pincel mágico', 'Un día, un cerdito encontró un pincel mágico',
     'Pewnego dnia mała świnka znalazła magiczny pędzel', 'وذات يوم وجد خنزير صغير فرشاة سحرية',
     '어느 날 아기 돼지가 마법의 붓을 발견했어요', 'ある日、子ブタが魔法の筆を見つけました'),
    ('Каждый мазок возвращал краски земле', 'Every stroke brought colour back to the land',
     'Ogni pennellata riportava il colore nel mondo', 'Jeder Pinselstrich brachte die Farben zurück',
     'Chaque coup de pinceau rendait ses couleurs au monde', '每一笔都让大地重新焕发色彩',
     'Her fırça darbesi dünyaya renklerini geri getirdi', 'Setiap sapuan mengembalikan warna ke negeri itu',
     'Mỗi nét cọ lại mang màu sắc trở về', 'Setiap sapuan mengembalikan warna ke bumi',
     'Cada pincelada devolvia as cores ao mundo', 'Cada pincelada devolvía el color al mundo',
     'Każde pociągnięcie pędzla przywracało kolory', 'كل ضربة فرشاة أعادت الألوان إلى الأرض',
     '붓질 한 번마다 세상에 색이 돌아왔어요', 'ひと塗りごとに世界に色が戻っていきました'),
    ('Но серость не сдавалась…', 'But the grey would not give up…', 'Ma il grigio non si arrendeva…',
     'Doch das Grau gab nicht auf …', 'Mais le gris ne renonçait pas…', '可是灰色并不甘心……',
     'Ama gri pes etmiyordu…', 'Tapi warna abu-abu tak mau menyerah…', 'Nhưng màu xám không chịu thua…',
     'Tetapi kelabu tidak mahu mengalah…', 'Mas o cinza não desistia…', 'Pero el gris no se rendía…',
     'Ale szarość nie dawała za wygraną…', 'لكن اللون الرمادي لم يستسلم…', '하지만 회색은 포기하지 않았어요…',
     'でも灰色はあきらめませんでした…'),
    ('Помоги наполнить мир цветом!', 'Help fill the world with colour!', 'Aiutaci a riempire il mondo di colori!',
     'Hilf mit, die Welt bunt zu machen!', 'Aide-nous à remplir le monde de couleurs !', '快来帮忙让世界充满色彩吧！',
     'Dünyayı renklerle doldurmaya yardım et!', 'Bantu isi dunia dengan warna!', 'Hãy giúp tô màu cho cả thế giới!',
     'Bantu penuhi dunia dengan warna!', 'Ajude a encher o mundo de cores!', '¡Ayuda a llenar el mundo de color!',
     'Pomóż wypełnić świat kolorami!', 'ساعدنا في ملء العالم بالألوان!', '세상을 색으로 가득 채워 주세요!',
     '世界を色でいっぱいにしよう！'),
]
for number, captions in enumerate(COMICS, start=1):
    add(f'comicsPage{number}', **dict(zip(LANGUAGES, captions)))

add('welcome',
    ru='Добро пожаловать в Pigmora!', en='Welcome to Pigmora!', it='Benvenuto in Pigmora!', de='Willkommen bei Pigmora!',
    fr='Bienvenue dans Pigmora !', ch='欢迎来到 Pigmora！', tr='Pigmora’ya hoş geldin!', ind='Selamat datang di Pigmora!',
    vi='Chào mừng đến với Pigmora!', ms='Selamat datang ke Pigmora!', pt='Bem-vindo ao Pigmora!', es='¡Bienvenido a Pigmora!',
    pl='Witaj w Pigmora!', ar='مرحبا بك في Pigmora!', ko='Pigmora에 오신 것을 환영해요!', ja='Pigmoraへようこそ！')
add('welcome2',
    ru='Выбери цвет — и твои клетки\\nперекрасятся в него', en='Pick a colour and all your cells\\ntake that colour',
    it='Scegli un colore e tutte le tue caselle\\nprendono quel colore', de='Wähle eine Farbe und alle deine Felder\\nnehmen sie an',
    fr='Choisis une couleur et toutes tes cases\\nprennent cette couleur', ch='选择一种颜色，\\n你的格子都会变成这种颜色',
    tr='Bir renk seç, tüm karelerin\\no renge boyansın', ind='Pilih warna, dan semua kotakmu\\nakan berubah warna',
    vi='Chọn một màu và tất cả ô của bạn\\nsẽ đổi sang màu đó', ms='Pilih satu warna dan semua petak anda\\nakan bertukar warna',
    pt='Escolha uma cor e todas as suas casas\\nficam dessa cor', es='Elige un color y todas tus casillas\\ntoman ese color',
    pl='Wybierz kolor, a wszystkie Twoje pola\\nprzyjmą ten kolor', ar='اختر لونا\\nوستتلون كل خاناتك به',
    ko='색을 고르면 내 칸이 모두\\n그 색으로 바뀌어요', ja='色を選ぶと、自分のマスが\\nすべてその色に変わります')
add('tutorial',
    ru='Захвати всё поле\\nза как можно меньше ходов!', en='Capture the whole board\\nin as few steps as you can!',
    it='Conquista tutto il tabellone\\ncon meno mosse possibili!', de='Erobere das ganze Spielbrett\\nmit so wenigen Zügen wie möglich!',
    fr='Conquiers tout le plateau\\nen un minimum de coups !', ch='用尽可能少的步数\\n占领整个棋盘！',
    tr='Tüm tahtayı\\nolabildiğince az hamlede ele geçir!', ind='Kuasai seluruh papan\\ndengan langkah sesedikit mungkin!',
    vi='Chiếm toàn bộ bàn chơi\\nvới ít bước nhất có thể!', ms='Tawan seluruh papan\\ndengan langkah paling sedikit!',
    pt='Conquiste o tabuleiro inteiro\\ncom o mínimo de jogadas!', es='¡Conquista todo el tablero\\ncon los menos pasos posibles!',
    pl='Zajmij całą planszę\\nw jak najmniejszej liczbie ruchów!', ar='استول على اللوحة كلها\\nبأقل عدد من الخطوات!',
    ko='최대한 적은 이동으로\\n보드 전체를 차지하세요!', ja='できるだけ少ない手数で\\n盤面をすべて塗りつぶそう！')
add('taptoplay',
    ru='Нажми на цвет, чтобы начать', en='Tap a colour to play', it='Tocca un colore per giocare', de='Tippe auf eine Farbe, um zu spielen',
    fr='Touche une couleur pour jouer', ch='点击颜色开始游戏', tr='Oynamak için bir renge dokun', ind='Ketuk warna untuk bermain',
    vi='Chạm vào một màu để chơi', ms='Ketik warna untuk bermain', pt='Toque numa cor para jogar', es='Toca un color para jugar',
    pl='Dotknij koloru, aby zagrać', ar='المس لونا لتبدأ اللعب', ko='색을 눌러 플레이하세요', ja='色をタップしてプレイ')
add('clickred',
    ru='Теперь нажми на красный', en='Now tap red', it='Ora tocca il rosso', de='Tippe jetzt auf Rot', fr='Touche maintenant le rouge',
    ch='现在点击红色', tr='Şimdi kırmızıya dokun', ind='Sekarang ketuk merah', vi='Giờ hãy chạm vào màu đỏ', ms='Sekarang ketik merah',
    pt='Agora toque no vermelho', es='Ahora toca el rojo', pl='Teraz dotknij czerwonego', ar='الآن المس الأحمر',
    ko='이제 빨간색을 누르세요', ja='次は赤をタップ')
add('clickyellow',
    ru='Нажми на жёлтый', en='Tap yellow', it='Tocca il giallo', de='Tippe auf Gelb', fr='Touche le jaune', ch='点击黄色',
    tr='Sarıya dokun', ind='Ketuk kuning', vi='Chạm vào màu vàng', ms='Ketik kuning', pt='Toque no amarelo', es='Toca el amarillo',
    pl='Dotknij żółtego', ar='المس الأصفر', ko='노란색을 누르세요', ja='黄色をタップ')
add('clickviolet',
    ru='Нажми на фиолетовый', en='Tap violet', it='Tocca il viola', de='Tippe auf Violett', fr='Touche le violet', ch='点击紫色',
    tr='Mora dokun', ind='Ketuk ungu', vi='Chạm vào màu tím', ms='Ketik ungu', pt='Toque no roxo', es='Toca el morado',
    pl='Dotknij fioletowego', ar='المس البنفسجي', ko='보라색을 누르세요', ja='紫をタップ')
add('clickblue2',
    ru='Снова синий', en='Blue again', it='Di nuovo il blu', de='Noch einmal Blau', fr='Encore le bleu', ch='再点一次蓝色',
    tr='Yine maviye dokun', ind='Biru lagi', vi='Lại màu xanh dương', ms='Biru sekali lagi', pt='Azul de novo', es='Otra vez el azul',
    pl='Znowu niebieski', ar='الأزرق مرة أخرى', ko='다시 파란색', ja='もう一度青')
add('clickgreen1',
    ru='Теперь зелёный', en='Now green', it='Ora il verde', de='Jetzt Grün', fr='Maintenant le vert', ch='现在点击绿色',
    tr='Şimdi yeşil', ind='Sekarang hijau', vi='Giờ là màu xanh lá', ms='Sekarang hijau', pt='Agora o verde', es='Ahora el verde',
    pl='Teraz zielony', ar='الآن الأخضر', ko='이제 초록색', ja='次は緑')
add('clickyellow2',
    ru='И жёлтый — для победы!', en='And yellow to finish!', it='E il giallo per finire!', de='Und Gelb zum Abschluss!',
    fr='Et le jaune pour finir !', ch='最后点击黄色！', tr='Bitirmek için sarı!', ind='Dan kuning untuk menyelesaikan!',
    vi='Và màu vàng để kết thúc!', ms='Dan kuning untuk menamatkan!', pt='E amarelo para terminar!', es='¡Y amarillo para terminar!',
    pl='I żółty na koniec!', ar='والأصفر لتنهي!', ko='마지막으로 노란색!', ja='最後に黄色！')
add('label_bonusLevelIntro1',
    ru='Это бонусный уровень!', en='This is a bonus level!', it='Questo è un livello bonus!', de='Das ist ein Bonuslevel!',
    fr='C’est un niveau bonus !', ch='这是奖励关卡！', tr='Bu bir bonus seviye!', ind='Ini level bonus!', vi='Đây là màn thưởng!',
    ms='Ini tahap bonus!', pt='Este é um nível bônus!', es='¡Este es un nivel extra!', pl='To poziom bonusowy!',
    ar='هذه مرحلة إضافية!', ko='보너스 레벨이에요!', ja='ボーナスレベルです！')
add('label_bonusLevelIntro2',
    ru='Закрась поле,\\nчтобы открыть картинку', en='Fill the board\\nto reveal a picture', it='Colora il tabellone\\nper scoprire un’immagine',
    de='Füll das Spielbrett aus,\\num ein Bild zu enthüllen', fr='Remplis le plateau\\npour révéler une image', ch='填满棋盘，\\n揭开一幅图画',
    tr='Resmi ortaya çıkarmak için\\ntahtayı doldur', ind='Penuhi papan\\nuntuk memunculkan gambar', vi='Tô kín bàn chơi\\nđể lộ ra bức tranh',
    ms='Penuhkan papan\\nuntuk mendedahkan gambar', pt='Preencha o tabuleiro\\npara revelar uma imagem', es='Llena el tablero\\npara descubrir una imagen',
    pl='Wypełnij planszę,\\naby odsłonić obrazek', ar='املأ اللوحة\\nلتظهر الصورة', ko='보드를 채워\\n그림을 완성하세요',
    ja='盤面を埋めて\\n絵を完成させよう')
add('you',
    ru='Ты', en='You', it='Tu', de='Du', fr='Toi', ch='你', tr='Sen', ind='Kamu', vi='Bạn', ms='Anda', pt='Você', es='Tú',
    pl='Ty', ar='أنت', ko='나', ja='あなた')
add('internetUnavailable',
    ru='Нет подключения к интернету.\\nПроверь сеть и попробуй снова.', en='No internet connection.\\nCheck your network and try again.',
    it='Nessuna connessione a Internet.\\nControlla la rete e riprova.', de='Keine Internetverbindung.\\nPrüfe dein Netzwerk und versuch es erneut.',
    fr='Pas de connexion Internet.\\nVérifie ton réseau et réessaie.', ch='没有网络连接。\\n请检查网络后重试。',
    tr='İnternet bağlantısı yok.\\nAğını kontrol edip tekrar dene.', ind='Tidak ada koneksi internet.\\nPeriksa jaringanmu lalu coba lagi.',
    vi='Không có kết nối Internet.\\nHãy kiểm tra mạng và thử lại.', ms='Tiada sambungan internet.\\nSemak rangkaian anda dan cuba lagi.',
    pt='Sem conexão com a internet.\\nVerifique sua rede e tente de novo.', es='No hay conexión a Internet.\\nRevisa tu red e inténtalo de nuevo.',
    pl='Brak połączenia z internetem.\\nSprawdź sieć i spróbuj ponownie.', ar='لا يوجد اتصال بالإنترنت.\\nتحقق من الشبكة وحاول مرة أخرى.',
    ko='인터넷에 연결되어 있지 않아요.\\n네트워크를 확인하고 다시 시도하세요.', ja='インターネットに接続されていません。\\n接続を確認してもう一度お試しください。')
add('wins',
    ru='Победы: 0', en='Wins: 0', it='Vittorie: 0', de='Siege: 0', fr='Victoires : 0', ch='胜场：0', tr='Galibiyet: 0',
    ind='Menang: 0', vi='Thắng: 0', ms='Menang: 0', pt='Vitórias: 0', es='Victorias: 0', pl='Wygrane: 0', ar='الانتصارات: 0',
    ko='승리: 0', ja='勝ち：0')
add('Looses',
    ru='Поражения: 0', en='Losses: 0', it='Sconfitte: 0', de='Niederlagen: 0', fr='Défaites : 0', ch='败场：0', tr='Mağlubiyet: 0',
    ind='Kalah: 0', vi='Thua: 0', ms='Kalah: 0', pt='Derrotas: 0', es='Derrotas: 0', pl='Przegrane: 0', ar='الهزائم: 0',
    ko='패배: 0', ja='負け：0')
add('onlineReward',
    ru='+@ монет\\nза каждые # побед', en='+@ coins\\nfor every # wins', it='+@ monete\\nogni # vittorie',
    de='+@ Münzen\\nfür je # Siege', fr='+@ pièces\\ntoutes les # victoires', ch='每赢 # 场\\n奖励 +@ 金币',
    tr='Her # galibiyette\\n+@ altın', ind='+@ koin\\nsetiap # kemenangan', vi='+@ xu\\ncho mỗi # trận thắng',
    ms='+@ syiling\\nbagi setiap # kemenangan', pt='+@ moedas\\na cada # vitórias', es='+@ monedas\\ncada # victorias',
    pl='+@ monet\\nza każde # wygranych', ar='@ عملة\\nمع كل # انتصارات', ko='#승마다\\n코인 +@개', ja='#勝ごとに\\nコイン+@枚')
add('ratePvP',
    ru='Ставка:', en='Bet:', it='Puntata:', de='Einsatz:', fr='Mise :', ch='下注：', tr='Bahis:', ind='Taruhan:', vi='Cược:',
    ms='Pertaruhan:', pt='Aposta:', es='Apuesta:', pl='Stawka:', ar='الرهان:', ko='베팅:', ja='ベット：')
add('winreward',
    ru='Выигрыш:', en='Prize:', it='Premio:', de='Gewinn:', fr='Gain :', ch='奖励：', tr='Ödül:', ind='Hadiah:', vi='Phần thưởng:',
    ms='Hadiah:', pt='Prêmio:', es='Premio:', pl='Wygrana:', ar='الجائزة:', ko='보상:', ja='賞品：')
add('ar_mode_enabled',
    ru='Режим AR включён', en='AR mode on', it='Modalità AR attiva', de='AR-Modus an', fr='Mode AR activé', ch='AR 模式已开启',
    tr='AR modu açık', ind='Mode AR aktif', vi='Đã bật chế độ AR', ms='Mod AR dihidupkan', pt='Modo AR ativado',
    es='Modo AR activado', pl='Tryb AR włączony', ar='تم تشغيل وضع AR', ko='AR 모드 켜짐', ja='ARモード オン')
add('ar_mode_disabled',
    ru='Режим AR выключен', en='AR mode off', it='Modalità AR disattivata', de='AR-Modus aus', fr='Mode AR désactivé', ch='AR 模式已关闭',
    tr='AR modu kapalı', ind='Mode AR nonaktif', vi='Đã tắt chế độ AR', ms='Mod AR dimatikan', pt='Modo AR desativado',
    es='Modo AR desactivado', pl='Tryb AR wyłączony', ar='تم إيقاف وضع AR', ko='AR 모드 꺼짐', ja='ARモード オフ')
add('label_error',
    ru='AR не поддерживается\\nна этом устройстве', en='AR is not supported\\non this device', it='L’AR non è supportata\\nsu questo dispositivo',
    de='AR wird auf diesem Gerät\\nnicht unterstützt', fr='L’AR n’est pas prise en charge\\nsur cet appareil', ch='此设备\\n不支持 AR',
    tr='Bu cihaz\\nAR desteklemiyor', ind='AR tidak didukung\\ndi perangkat ini', vi='Thiết bị này\\nkhông hỗ trợ AR',
    ms='AR tidak disokong\\npada peranti ini', pt='AR não é compatível\\ncom este aparelho', es='El modo AR no es compatible\\ncon este dispositivo',
    pl='AR nie jest obsługiwane\\nna tym urządzeniu', ar='هذا الجهاز\\nلا يدعم AR', ko='이 기기는\\nAR을 지원하지 않아요',
    ja='この端末は\\nARに対応していません')

# Captions of the screens: buttons, titles and messages that the pages and popups show.

# main menu, and the titles of the pages it opens
add('play',
    ru='Играть', en='Play', it='Gioca', de='Spielen', fr='Jouer', ch='开始游戏', tr='Oyna', ind='Main', vi='Chơi',
    ms='Main', pt='Jogar', es='Jugar', pl='Graj', ar='العب', ko='플레이', ja='プレイ')
add('daily',
    ru='Испытание дня', en='Daily challenge', it='Sfida del giorno', de='Tagesrätsel', fr='Défi du jour', ch='每日挑战',
    tr='Günün bulmacası', ind='Tantangan Harian', vi='Thử thách hằng ngày', ms='Cabaran Harian', pt='Desafio diário',
    es='Reto diario', pl='Wyzwanie dnia', ar='تحدي اليوم', ko='일일 도전', ja='今日のパズル')
add('multiplayer',
    ru='Мультиплеер', en='Multiplayer', it='Multigiocatore', de='Mehrspieler', fr='Multijoueur', ch='多人对战',
    tr='Çok oyunculu', ind='Multipemain', vi='Nhiều người chơi', ms='Berbilang pemain', pt='Multijogador',
    es='Multijugador', pl='Gra wieloosobowa', ar='اللعب الجماعي', ko='멀티플레이', ja='対戦モード')
add('settings',
    ru='Настройки', en='Settings', it='Impostazioni', de='Einstellungen', fr='Paramètres', ch='设置', tr='Ayarlar',
    ind='Pengaturan', vi='Cài đặt', ms='Tetapan', pt='Configurações', es='Ajustes', pl='Ustawienia', ar='الإعدادات',
    ko='설정', ja='設定')
add('freecoins',
    ru='Бесплатные монеты', en='Free coins', it='Monete gratis', de='Gratis-Münzen', fr='Pièces gratuites', ch='免费金币',
    tr='Bedava altın', ind='Koin gratis', vi='Xu miễn phí', ms='Syiling percuma', pt='Moedas grátis', es='Monedas gratis',
    pl='Darmowe monety', ar='عملات مجانية', ko='무료 코인', ja='無料コイン')

# settings page
add('settings_music',
    ru='Музыка', en='Music', it='Musica', de='Musik', fr='Musique', ch='音乐', tr='Müzik', ind='Musik', vi='Âm nhạc',
    ms='Muzik', pt='Música', es='Música', pl='Muzyka', ar='الموسيقى', ko='음악', ja='音楽')
add('settings_language',
    ru='Язык', en='Language', it='Lingua', de='Sprache', fr='Langue', ch='语言', tr='Dil', ind='Bahasa', vi='Ngôn ngữ',
    ms='Bahasa', pt='Idioma', es='Idioma', pl='Język', ar='اللغة', ko='언어', ja='言語')
add('settings_save',
    ru='Сохранить в облаке', en='Cloud save', it='Salva nel cloud', de='In der Cloud speichern', fr='Sauvegarde cloud',
    ch='云存档', tr='Buluta kaydet', ind='Simpan ke cloud', vi='Lưu đám mây', ms='Simpan ke awan', pt='Salvar na nuvem',
    es='Guardar en la nube', pl='Zapis w chmurze', ar='الحفظ السحابي', ko='클라우드 저장', ja='クラウドセーブ')
add('settings_signin',
    ru='Войти', en='Sign in', it='Accedi', de='Anmelden', fr='Se connecter', ch='登录', tr='Giriş yap', ind='Masuk',
    vi='Đăng nhập', ms='Log masuk', pt='Entrar', es='Iniciar sesión', pl='Zaloguj się', ar='تسجيل الدخول', ko='로그인',
    ja='サインイン')
add('settings_reset',
    ru='Сбросить прогресс', en='Reset progress', it='Azzera i progressi', de='Fortschritt zurücksetzen',
    fr='Réinitialiser la progression', ch='重置进度', tr='İlerlemeyi sıfırla', ind='Atur ulang progres',
    vi='Đặt lại tiến trình', ms='Set semula kemajuan', pt='Redefinir progresso', es='Reiniciar progreso',
    pl='Resetuj postęp', ar='إعادة ضبط التقدم', ko='진행 초기화', ja='進行状況をリセット')

# privacy consent
add('privacy_title',
    ru='Конфиденциальность', en='Your privacy', it='La tua privacy', de='Deine Privatsphäre', fr='Ta vie privée',
    ch='你的隐私', tr='Gizliliğin', ind='Privasimu', vi='Quyền riêng tư của bạn', ms='Privasi anda', pt='Sua privacidade',
    es='Tu privacidad', pl='Twoja prywatność', ar='خصوصيتك', ko='개인정보 보호', ja='プライバシーについて')
add('privacy_text',
    ru='Мы используем некоторые данные, чтобы\\nулучшать игру и показывать рекламу.\\nПодробнее — в Политике конфиденциальности.',
    en='We use some data to improve the game\\nand show ads. Tap Privacy Policy\\nto learn more.',
    it='Usiamo alcuni dati per migliorare il gioco\\ne mostrare pubblicità. Tocca Informativa\\nsulla privacy per saperne di più.',
    de='Wir nutzen einige Daten, um das Spiel\\nzu verbessern und Werbung zu zeigen.\\nMehr dazu in der Datenschutzerklärung.',
    fr='Nous utilisons certaines données pour améliorer\\nle jeu et afficher des publicités.\\nPlus d’infos dans la Politique de confidentialité.',
    ch='我们会使用部分数据来改进游戏\\n并展示广告。\\n点击隐私政策了解详情。',
    tr='Oyunu geliştirmek ve reklam göstermek için\\nbazı verileri kullanıyoruz. Ayrıntılar için\\nGizlilik Politikası’na dokun.',
    ind='Kami memakai sebagian data untuk meningkatkan\\npermainan dan menampilkan iklan. Ketuk\\nKebijakan Privasi untuk info lebih lanjut.',
    vi='Chúng tôi dùng một số dữ liệu để cải thiện\\ntrò chơi và hiển thị quảng cáo. Chạm vào\\nChính sách quyền riêng tư để tìm hiểu thêm.',
    ms='Kami menggunakan sebahagian data untuk menambah baik\\npermainan dan memaparkan iklan. Ketik\\nDasar Privasi untuk maklumat lanjut.',
    pt='Usamos alguns dados para melhorar o jogo\\ne mostrar anúncios. Toque em Política\\nde Privacidade para saber mais.',
    es='Usamos algunos datos para mejorar el juego\\ny mostrar anuncios. Toca Política\\nde privacidad para saber más.',
    pl='Używamy niektórych danych, aby ulepszać grę\\ni wyświetlać reklamy. Więcej informacji\\nw Polityce prywatności.',
    ar='نستخدم بعض البيانات لتحسين اللعبة\\nوعرض الإعلانات. المس سياسة الخصوصية\\nلمعرفة المزيد.',
    ko='게임 개선과 광고 표시를 위해\\n일부 데이터를 사용해요.\\n자세한 내용은 개인정보 처리방침을 확인하세요.',
    ja='ゲームの改善と広告の表示のために\\n一部のデータを使用します。\\n詳しくはプライバシーポリシーをご覧ください。')
add('privacy_policy',
    ru='Политика конфиденциальности', en='Privacy Policy', it='Informativa sulla privacy', de='Datenschutzerklärung',
    fr='Politique de confidentialité', ch='隐私政策', tr='Gizlilik Politikası', ind='Kebijakan Privasi',
    vi='Chính sách quyền riêng tư', ms='Dasar Privasi', pt='Política de Privacidade', es='Política de privacidad',
    pl='Polityka prywatności', ar='سياسة الخصوصية', ko='개인정보 처리방침', ja='プライバシーポリシー')
add('privacy_accept',
    ru='Принять', en='Accept', it='Accetto', de='Akzeptieren', fr='Accepter', ch='接受', tr='Kabul et', ind='Terima',
    vi='Đồng ý', ms='Terima', pt='Aceitar', es='Aceptar', pl='Akceptuję', ar='موافق', ko='동의', ja='同意する')

# rate-us popup and the final victory page's store button
add('rateus_title',
    ru='Нравится Pigmora?', en='Enjoying Pigmora?', it='Ti piace Pigmora?', de='Gefällt dir Pigmora?',
    fr='Tu aimes Pigmora ?', ch='喜欢 Pigmora 吗？', tr='Pigmora’yı sevdin mi?', ind='Suka Pigmora?',
    vi='Bạn thích Pigmora chứ?', ms='Suka Pigmora?', pt='Está curtindo o Pigmora?', es='¿Te gusta Pigmora?',
    pl='Podoba Ci się Pigmora?', ar='هل أعجبتك Pigmora؟', ko='Pigmora가 마음에 드세요?', ja='Pigmoraは楽しいですか？')
add('rateus_text',
    ru='Нажми на звёзды\\nи оцени нас в магазине!', en='Tap the stars\\nand rate us in the store!',
    it='Tocca le stelle\\ne votaci nello store!', de='Tippe auf die Sterne\\nund bewerte uns im Store!',
    fr='Touche les étoiles\\net note-nous dans la boutique !', ch='点击星星，\\n在商店给我们评分吧！',
    tr='Yıldızlara dokun\\nve mağazada bizi puanla!', ind='Ketuk bintangnya\\ndan beri kami nilai di toko!',
    vi='Chạm vào các ngôi sao\\nđể đánh giá chúng tôi trên cửa hàng!', ms='Ketik bintang\\ndan beri kami penilaian di kedai!',
    pt='Toque nas estrelas\\ne avalie a gente na loja!', es='¡Toca las estrellas\\ny valóranos en la tienda!',
    pl='Dotknij gwiazdek\\ni oceń nas w sklepie!', ar='المس النجوم\\nوقيمنا في المتجر!', ko='별을 눌러\\n스토어에서 평가해 주세요!',
    ja='星をタップして\\nストアで評価してね！')
add('rate',
    ru='Оценить', en='Rate', it='Vota', de='Bewerten', fr='Noter', ch='评分', tr='Puanla', ind='Beri nilai', vi='Đánh giá',
    ms='Beri penilaian', pt='Avaliar', es='Valorar', pl='Oceń', ar='قيم', ko='평가하기', ja='評価する')
add('rateus_later',
    ru='Позже', en='Later', it='Più tardi', de='Später', fr='Plus tard', ch='以后再说', tr='Sonra', ind='Nanti',
    vi='Để sau', ms='Nanti', pt='Depois', es='Más tarde', pl='Później', ar='لاحقا', ko='나중에', ja='あとで')

# social-follow popup and the share button
add('social_title',
    ru='Подпишись на нас!', en='Follow us!', it='Seguici!', de='Folge uns!', fr='Suis-nous !', ch='关注我们！',
    tr='Bizi takip et!', ind='Ikuti kami!', vi='Theo dõi chúng tôi!', ms='Ikuti kami!', pt='Siga a gente!', es='¡Síguenos!',
    pl='Obserwuj nas!', ar='تابعنا!', ko='팔로우해 주세요!', ja='フォローしてね！')
add('social_text',
    ru='Загляни на нашу страницу\\nи получи монеты в награду!', en='Visit our page\\nand get a coin reward!',
    it='Visita la nostra pagina\\ne ricevi monete in regalo!', de='Besuche unsere Seite\\nund erhalte Münzen als Belohnung!',
    fr='Visite notre page\\net gagne des pièces !', ch='访问我们的主页，\\n即可获得金币奖励！',
    tr='Sayfamızı ziyaret et\\nve altın ödülü kazan!', ind='Kunjungi halaman kami\\ndan dapatkan hadiah koin!',
    vi='Ghé thăm trang của chúng tôi\\nđể nhận thưởng xu!', ms='Lawati halaman kami\\ndan dapatkan ganjaran syiling!',
    pt='Visite nossa página\\ne ganhe moedas de prêmio!', es='¡Visita nuestra página\\ny gana monedas de premio!',
    pl='Odwiedź naszą stronę\\ni zgarnij monety w nagrodę!', ar='زر صفحتنا\\nواحصل على عملات مكافأة!',
    ko='페이지를 방문하고\\n코인 보상을 받으세요!', ja='ページを見に来て\\nコインをもらおう！')
add('social_follow',
    ru='Подписаться', en='Follow', it='Segui', de='Folgen', fr='Suivre', ch='关注', tr='Takip et', ind='Ikuti',
    vi='Theo dõi', ms='Ikuti', pt='Seguir', es='Seguir', pl='Obserwuj', ar='تابع', ko='팔로우', ja='フォロー')
add('share',
    ru='Поделиться', en='Share', it='Condividi', de='Teilen', fr='Partager', ch='分享', tr='Paylaş', ind='Bagikan',
    vi='Chia sẻ', ms='Kongsi', pt='Compartilhar', es='Compartir', pl='Udostępnij', ar='مشاركة', ko='공유', ja='シェア')

# daily challenge page
add('daily_timer',
    ru='Новое испытание через:', en='New challenge in:', it='Nuova sfida tra:', de='Neues Rätsel in:',
    fr='Nouveau défi dans :', ch='距离新挑战：', tr='Yeni bulmacaya kalan:', ind='Tantangan baru dalam:',
    vi='Thử thách mới sau:', ms='Cabaran baharu dalam:', pt='Novo desafio em:', es='Nuevo reto en:',
    pl='Nowe wyzwanie za:', ar='التحدي الجديد بعد:', ko='새 도전까지:', ja='次のパズルまで：')
add('daily_noattempts',
    ru='Попытки закончились.\\nВозвращайся завтра или получи ещё!', en='No attempts left.\\nCome back tomorrow or get more!',
    it='Tentativi esauriti.\\nTorna domani o ottienine altri!', de='Keine Versuche mehr.\\nKomm morgen wieder oder hol dir mehr!',
    fr='Plus d’essais.\\nReviens demain ou obtiens-en d’autres !', ch='机会用完了。\\n明天再来，或者获取更多机会！',
    tr='Denemen kalmadı.\\nYarın gel ya da daha fazla al!', ind='Kesempatan habis.\\nKembali besok atau dapatkan lagi!',
    vi='Hết lần thử rồi.\\nHãy quay lại vào ngày mai hoặc nhận thêm!', ms='Percubaan sudah habis.\\nKembali esok atau dapatkan lagi!',
    pt='Suas tentativas acabaram.\\nVolte amanhã ou ganhe mais!', es='Sin intentos.\\n¡Vuelve mañana o consigue más!',
    pl='Brak prób.\\nWróć jutro lub zdobądź więcej!', ar='نفدت المحاولات.\\nعد غدا أو احصل على المزيد!',
    ko='기회를 모두 썼어요.\\n내일 다시 오거나 더 받으세요!', ja='挑戦回数がなくなりました。\\n明日また来るか、回数を増やそう！')
add('leaderboard',
    ru='Рейтинг', en='Leaderboard', it='Classifica', de='Bestenliste', fr='Classement', ch='排行榜', tr='Lider tablosu',
    ind='Papan peringkat', vi='Bảng xếp hạng', ms='Papan pendahulu', pt='Ranking', es='Clasificación', pl='Ranking',
    ar='لوحة المتصدرين', ko='순위표', ja='ランキング')

# level-select page, its panel locks, the bonus page and the bonus strip
add('levels',
    ru='Уровни', en='Levels', it='Livelli', de='Level', fr='Niveaux', ch='关卡', tr='Seviyeler', ind='Level',
    vi='Màn chơi', ms='Tahap', pt='Níveis', es='Niveles', pl='Poziomy', ar='المراحل', ko='레벨', ja='レベル')
add('unlock_now',
    ru='Открыть сейчас', en='Unlock now', it='Sblocca ora', de='Jetzt freischalten', fr='Débloquer maintenant',
    ch='立即解锁', tr='Kilidi şimdi aç', ind='Buka sekarang', vi='Mở khóa ngay', ms='Buka sekarang',
    pt='Desbloquear agora', es='Desbloquear ya', pl='Odblokuj teraz', ar='افتح القفل الآن', ko='지금 잠금 해제',
    ja='今すぐ解放')
add('bonuslevel',
    ru='Бонусный уровень!', en='Bonus level!', it='Livello bonus!', de='Bonuslevel!', fr='Niveau bonus !', ch='奖励关卡！',
    tr='Bonus seviye!', ind='Level bonus!', vi='Màn thưởng!', ms='Tahap bonus!', pt='Nível bônus!', es='¡Nivel extra!',
    pl='Poziom bonusowy!', ar='مرحلة إضافية!', ko='보너스 레벨!', ja='ボーナスレベル！')
add('bonus_needtasks',
    ru='Выполни больше заданий,\\nчтобы открыть бонусный уровень', en='Complete more tasks\\nto unlock this bonus level',
    it='Completa più obiettivi\\nper sbloccare questo livello bonus', de='Erfülle mehr Aufgaben,\\num dieses Bonuslevel freizuschalten',
    fr='Atteins plus d’objectifs\\npour débloquer ce niveau bonus', ch='完成更多任务\\n即可解锁这个奖励关卡',
    tr='Bu bonus seviyenin kilidini açmak için\\ndaha fazla görev tamamla', ind='Selesaikan lebih banyak misi\\nuntuk membuka level bonus ini',
    vi='Hoàn thành thêm nhiệm vụ\\nđể mở khóa màn thưởng này', ms='Selesaikan lebih banyak misi\\nuntuk membuka tahap bonus ini',
    pt='Conclua mais objetivos\\npara desbloquear este nível bônus', es='Cumple más objetivos\\npara desbloquear este nivel extra',
    pl='Wykonaj więcej zadań,\\naby odblokować ten poziom bonusowy', ar='أكمل المزيد من المهام\\nلفتح هذه المرحلة الإضافية',
    ko='과제를 더 달성해서\\n보너스 레벨을 잠금 해제하세요', ja='ミッションをもっと達成して\\nボーナスレベルを解放しよう')
add('bonus_watchvideo',
    ru='Открыть за видео', en='Unlock with a video', it='Sblocca con un video', de='Mit einem Video freischalten',
    fr='Débloquer avec une vidéo', ch='看视频解锁', tr='Video izleyerek kilidi aç', ind='Buka dengan video',
    vi='Xem video để mở khóa', ms='Buka dengan video', pt='Desbloquear com um vídeo', es='Desbloquear con un vídeo',
    pl='Odblokuj za film', ar='افتح القفل بمشاهدة فيديو', ko='영상 보고 잠금 해제', ja='動画を見て解放')
add('bonus_unavailable',
    ru='Пройди предыдущий уровень,\\nчтобы открыть бонусный уровень', en='Finish the previous level\\nto unlock this bonus level',
    it='Supera il livello precedente\\nper sbloccare questo livello bonus', de='Schaffe das vorige Level,\\num dieses Bonuslevel freizuschalten',
    fr='Termine le niveau précédent\\npour débloquer ce niveau bonus', ch='通过上一关\\n即可解锁这个奖励关卡',
    tr='Bu bonus seviyenin kilidini açmak için\\nönceki seviyeyi geç', ind='Selesaikan level sebelumnya\\nuntuk membuka level bonus ini',
    vi='Vượt qua màn trước\\nđể mở khóa màn thưởng này', ms='Tamatkan tahap sebelumnya\\nuntuk membuka tahap bonus ini',
    pt='Passe do nível anterior\\npara desbloquear este nível bônus', es='Supera el nivel anterior\\npara desbloquear este nivel extra',
    pl='Ukończ poprzedni poziom,\\naby odblokować ten poziom bonusowy', ar='أنه المرحلة السابقة\\nلفتح هذه المرحلة الإضافية',
    ko='이전 레벨을 클리어해서\\n보너스 레벨을 잠금 해제하세요', ja='前のレベルをクリアして\\nボーナスレベルを解放しよう')
add('skip',
    ru='Пропустить', en='Skip', it='Salta', de='Überspringen', fr='Passer', ch='跳过', tr='Geç', ind='Lewati', vi='Bỏ qua',
    ms='Langkau', pt='Pular', es='Saltar', pl='Pomiń', ar='تخطي', ko='건너뛰기', ja='スキップ')

# result pages
add('victory_title',
    ru='Уровень пройден!', en='Level complete!', it='Livello completato!', de='Level geschafft!', fr='Niveau réussi !',
    ch='过关啦！', tr='Seviye tamamlandı!', ind='Level selesai!', vi='Hoàn thành màn chơi!', ms='Tahap selesai!',
    pt='Nível concluído!', es='¡Nivel superado!', pl='Poziom ukończony!', ar='اكتملت المرحلة!', ko='레벨 클리어!',
    ja='レベルクリア！')
add('failure_title',
    ru='Уровень не пройден', en='Level failed', it='Livello fallito', de='Level nicht geschafft', fr='Niveau échoué',
    ch='闯关失败', tr='Seviye başarısız', ind='Level gagal', vi='Chưa qua màn', ms='Tahap gagal', pt='Você não passou',
    es='Nivel fallido', pl='Poziom nieukończony', ar='لم تكتمل المرحلة', ko='레벨 실패', ja='レベル失敗')
add('final_title',
    ru='Поздравляем!', en='Congratulations!', it='Congratulazioni!', de='Glückwunsch!', fr='Félicitations !', ch='恭喜你！',
    tr='Tebrikler!', ind='Selamat!', vi='Xin chúc mừng!', ms='Tahniah!', pt='Parabéns!', es='¡Enhorabuena!',
    pl='Gratulacje!', ar='تهانينا!', ko='축하해요!', ja='おめでとう！')
add('final_text',
    ru='Ты прошёл все уровни!\\nСпасибо, что играешь в Pigmora!', en='You have finished every level!\\nThanks for playing Pigmora!',
    it='Hai completato tutti i livelli!\\nGrazie per aver giocato a Pigmora!', de='Du hast alle Level geschafft!\\nDanke, dass du Pigmora spielst!',
    fr='Tu as terminé tous les niveaux !\\nMerci de jouer à Pigmora !', ch='你通过了所有关卡！\\n感谢你游玩 Pigmora！',
    tr='Tüm seviyeleri bitirdin!\\nPigmora oynadığın için teşekkürler!', ind='Kamu menyelesaikan semua level!\\nTerima kasih sudah bermain Pigmora!',
    vi='Bạn đã hoàn thành mọi màn chơi!\\nCảm ơn bạn đã chơi Pigmora!', ms='Anda telah menamatkan semua tahap!\\nTerima kasih kerana bermain Pigmora!',
    pt='Você concluiu todos os níveis!\\nObrigado por jogar Pigmora!', es='¡Has superado todos los niveles!\\n¡Gracias por jugar a Pigmora!',
    pl='Ukończono wszystkie poziomy!\\nDzięki za grę w Pigmora!', ar='لقد أنهيت كل المراحل!\\nشكرا للعبك Pigmora!',
    ko='모든 레벨을 클리어했어요!\\nPigmora를 플레이해 주셔서 감사해요!', ja='すべてのレベルをクリアしました！\\nPigmoraで遊んでくれてありがとう！')
add('restart',
    ru='Ещё раз', en='Play again', it='Rigioca', de='Nochmal', fr='Rejouer', ch='再玩一次', tr='Tekrar oyna', ind='Main lagi',
    vi='Chơi lại', ms='Main semula', pt='Jogar de novo', es='Jugar otra vez', pl='Zagraj ponownie', ar='العب مجددا',
    ko='다시 하기', ja='もう一度')
add('next',
    ru='Дальше', en='Next', it='Avanti', de='Weiter', fr='Suivant', ch='下一关', tr='Sonraki', ind='Lanjut', vi='Tiếp',
    ms='Seterusnya', pt='Próximo', es='Siguiente', pl='Dalej', ar='التالي', ko='다음', ja='次へ')
add('add3steps',
    ru='+3 хода', en='+3 steps', it='+3 mosse', de='+3 Züge', fr='+3 coups', ch='+3 步', tr='+3 hamle', ind='+3 langkah',
    vi='+3 bước', ms='+3 langkah', pt='+3 jogadas', es='+3 pasos', pl='+3 ruchy', ar='3 خطوات إضافية', ko='이동 +3',
    ja='手数+3')
add('youlose',
    ru='Ты проиграл!', en='You lose!', it='Hai perso!', de='Du hast verloren!', fr='Tu as perdu !', ch='你输了！',
    tr='Kaybettin!', ind='Kamu kalah!', vi='Bạn thua rồi!', ms='Anda kalah!', pt='Você perdeu!', es='¡Has perdido!',
    pl='Przegrywasz!', ar='لقد خسرت!', ko='패배했어요!', ja='あなたの負け…')

# multiplayer menu and the loading page of an online game
add('play_online',
    ru='Играть онлайн', en='Play online', it='Gioca online', de='Online spielen', fr='Jouer en ligne', ch='在线对战',
    tr='Çevrim içi oyna', ind='Main online', vi='Chơi trực tuyến', ms='Main dalam talian', pt='Jogar online',
    es='Jugar en línea', pl='Graj online', ar='العب عبر الإنترنت', ko='온라인 대결', ja='オンライン対戦')
add('searching',
    ru='Ищем соперника…\\nНажми для отмены', en='Looking for an opponent…\\nTap to cancel',
    it='Cerco un avversario…\\nTocca per annullare', de='Suche Gegner …\\nTippen zum Abbrechen',
    fr='Recherche d’un adversaire…\\nTouche pour annuler', ch='正在寻找对手……\\n点击取消', tr='Rakip aranıyor…\\nİptal için dokun',
    ind='Mencari lawan…\\nKetuk untuk batal', vi='Đang tìm đối thủ…\\nChạm để hủy', ms='Mencari lawan…\\nKetik untuk batal',
    pt='Procurando adversário…\\nToque para cancelar', es='Buscando rival…\\nToca para cancelar',
    pl='Szukamy przeciwnika…\\nDotknij, aby anulować', ar='جار البحث عن منافس…\\nالمس للإلغاء', ko='상대를 찾는 중…\\n눌러서 취소',
    ja='相手を探しています…\\nタップでキャンセル')
add('vs_computer',
    ru='Против компьютера', en='Vs computer', it='Contro il computer', de='Gegen den Computer', fr='Contre l’ordinateur',
    ch='人机对战', tr='Bilgisayara karşı', ind='Lawan komputer', vi='Đấu với máy', ms='Lawan komputer',
    pt='Contra o computador', es='Contra la máquina', pl='Z komputerem', ar='ضد الكمبيوتر', ko='컴퓨터와 대결',
    ja='コンピューターと対戦')
add('two_players',
    ru='2 игрока', en='2 players', it='2 giocatori', de='2 Spieler', fr='2 joueurs', ch='双人对战', tr='2 oyuncu',
    ind='2 pemain', vi='2 người chơi', ms='2 pemain', pt='2 jogadores', es='2 jugadores', pl='2 graczy', ar='لاعبان',
    ko='2인 플레이', ja='2人で対戦')
add('bet_small',
    ru='Малая ставка', en='Small bet', it='Puntata piccola', de='Kleiner Einsatz', fr='Petite mise', ch='小额下注',
    tr='Küçük bahis', ind='Taruhan kecil', vi='Cược nhỏ', ms='Pertaruhan kecil', pt='Aposta pequena', es='Apuesta pequeña',
    pl='Mała stawka', ar='رهان صغير', ko='소액 베팅', ja='小さいベット')
add('bet_big',
    ru='Большая ставка', en='Big bet', it='Puntata grande', de='Großer Einsatz', fr='Grosse mise', ch='大额下注',
    tr='Büyük bahis', ind='Taruhan besar', vi='Cược lớn', ms='Pertaruhan besar', pt='Aposta grande', es='Apuesta grande',
    pl='Duża stawka', ar='رهان كبير', ko='고액 베팅', ja='大きいベット')
add('opponent_found',
    ru='Соперник найден!\\nПриготовься…', en='Opponent found!\\nGet ready…', it='Avversario trovato!\\nPreparati…',
    de='Gegner gefunden!\\nMach dich bereit …', fr='Adversaire trouvé !\\nPrépare-toi…', ch='找到对手了！\\n准备开始……',
    tr='Rakip bulundu!\\nHazırlan…', ind='Lawan ditemukan!\\nBersiaplah…', vi='Đã tìm thấy đối thủ!\\nChuẩn bị nào…',
    ms='Lawan ditemui!\\nBersedia…', pt='Adversário encontrado!\\nPrepare-se…', es='¡Rival encontrado!\\nPrepárate…',
    pl='Znaleziono przeciwnika!\\nPrzygotuj się…', ar='تم العثور على منافس!\\nاستعد…', ko='상대를 찾았어요!\\n준비하세요…',
    ja='相手が見つかりました！\\n準備してね…')

# AR setup popup: hints, placing button and slider captions
add('ar_move_device',
    ru='Медленно двигай устройство,\\nчтобы найти поверхность', en='Move your device slowly\\nto find a surface',
    it='Muovi lentamente il dispositivo\\nper trovare una superficie', de='Bewege dein Gerät langsam,\\num eine Fläche zu finden',
    fr='Déplace lentement ton appareil\\npour trouver une surface', ch='缓慢移动设备\\n以寻找平面',
    tr='Bir yüzey bulmak için\\ncihazını yavaşça hareket ettir', ind='Gerakkan perangkatmu perlahan\\nuntuk menemukan permukaan',
    vi='Di chuyển thiết bị từ từ\\nđể tìm một mặt phẳng', ms='Gerakkan peranti anda perlahan-lahan\\nuntuk mencari permukaan',
    pt='Mova o aparelho devagar\\npara encontrar uma superfície', es='Mueve el dispositivo despacio\\npara encontrar una superficie',
    pl='Powoli poruszaj urządzeniem,\\naby znaleźć powierzchnię', ar='حرك جهازك ببطء\\nللعثور على سطح',
    ko='기기를 천천히 움직여\\n평평한 곳을 찾으세요', ja='端末をゆっくり動かして\\n平らな面を探してください')
add('ar_tap_to_place',
    ru='Нажми, чтобы поставить поле', en='Tap to place the board', it='Tocca per posizionare il tabellone',
    de='Tippe, um das Spielbrett zu platzieren', fr='Touche pour placer le plateau', ch='点击放置棋盘',
    tr='Tahtayı yerleştirmek için dokun', ind='Ketuk untuk meletakkan papan', vi='Chạm để đặt bàn chơi',
    ms='Ketik untuk meletakkan papan', pt='Toque para posicionar o tabuleiro', es='Toca para colocar el tablero',
    pl='Dotknij, aby ustawić planszę', ar='المس لوضع اللوحة', ko='눌러서 보드를 놓으세요', ja='タップして盤面を置こう')
add('ar_place',
    ru='Поставить', en='Place', it='Posiziona', de='Platzieren', fr='Placer', ch='放置', tr='Yerleştir', ind='Letakkan',
    vi='Đặt', ms='Letak', pt='Posicionar', es='Colocar', pl='Ustaw', ar='ضع', ko='놓기', ja='置く')
add('ar_zoom',
    ru='Размер', en='Size', it='Dimensione', de='Größe', fr='Taille', ch='大小', tr='Boyut', ind='Ukuran', vi='Kích thước',
    ms='Saiz', pt='Tamanho', es='Tamaño', pl='Rozmiar', ar='الحجم', ko='크기', ja='サイズ')
add('ar_rotation',
    ru='Поворот', en='Rotation', it='Rotazione', de='Drehung', fr='Rotation', ch='旋转', tr='Döndürme', ind='Rotasi',
    vi='Xoay', ms='Putaran', pt='Rotação', es='Rotación', pl='Obrót', ar='الدوران', ko='회전', ja='回転')
add('ar_height',
    ru='Высота', en='Height', it='Altezza', de='Höhe', fr='Hauteur', ch='高度', tr='Yükseklik', ind='Tinggi', vi='Độ cao',
    ms='Ketinggian', pt='Altura', es='Altura', pl='Wysokość', ar='الارتفاع', ko='높이', ja='高さ')

# introduction of the four cell shapes: the caption of each figure group
SHAPES = {
    'square': ('Квадраты', 'Squares', 'Quadrati', 'Quadrate', 'Carrés', '正方形', 'Kareler', 'Persegi', 'Hình vuông',
               'Segi empat sama', 'Quadrados', 'Cuadrados', 'Kwadraty', 'مربعات', '사각형', '四角'),
    'circle': ('Круги', 'Circles', 'Cerchi', 'Kreise', 'Cercles', '圆形', 'Daireler', 'Lingkaran', 'Hình tròn', 'Bulatan',
               'Círculos', 'Círculos', 'Koła', 'دوائر', '원형', '丸'),
    'hexagon': ('Шестиугольники', 'Hexagons', 'Esagoni', 'Sechsecke', 'Hexagones', '六边形', 'Altıgenler', 'Segi enam',
                'Hình lục giác', 'Heksagon', 'Hexágonos', 'Hexágonos', 'Sześciokąty', 'أشكال سداسية', '육각형', '六角形'),
    'rhombus': ('Ромбы', 'Diamonds', 'Rombi', 'Rauten', 'Losanges', '菱形', 'Eşkenar dörtgenler', 'Belah ketupat',
                'Hình thoi', 'Rombus', 'Losangos', 'Rombos', 'Romby', 'معينات', '마름모', 'ひし形'),
}
for shape, names in SHAPES.items():
    add(f'shape_{shape}', **dict(zip(LANGUAGES, names)))

# intro comics: the closing page's button
add('continue',
    ru='Продолжить', en='Continue', it='Continua', de='Weiter geht’s', fr='Continuer', ch='继续', tr='Devam et',
    ind='Lanjutkan', vi='Tiếp tục', ms='Teruskan', pt='Continuar', es='Continuar', pl='Kontynuuj', ar='متابعة', ko='계속',
    ja='つづける')
